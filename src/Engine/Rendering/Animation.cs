namespace Engine;

/// <summary>Plays named animation clips on its object.</summary>
public sealed class Animation : Component
{
}
