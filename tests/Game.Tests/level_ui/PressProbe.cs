using Engine;

namespace Game.Tests;

/// <summary>Records the presses sent to its object by name.</summary>
internal sealed class PressProbe : Component
{
    public List<bool> Presses { get; } = [];

    public void OnPress(bool isDown) => Presses.Add(isDown);
}
