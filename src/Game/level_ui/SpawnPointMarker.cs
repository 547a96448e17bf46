using Engine;

namespace Game;

/// <summary>Marks a spawn point in a level scene; it holds nothing and does nothing.</summary>
public sealed class SpawnPointMarker : Component
{
}
