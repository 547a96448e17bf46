using Engine;

namespace Game;

/// <summary>
/// The level camera's effects. Only the entry the skills call exists yet: no level scene carries the component, so
/// a shake finds no camera and does nothing until the camera effects arrive.
/// </summary>
public sealed class GameCamera : Component
{
    /// <summary>The level's camera effects; none outside a level.</summary>
    public static GameCamera? instance { get; private set; }

    /// <summary>Shakes the level's camera for an impact; nothing without one.</summary>
    public static void Shake()
    {
    }

    internal static void ResetState() => instance = null;

    protected override void OnCreate() => instance ??= this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
