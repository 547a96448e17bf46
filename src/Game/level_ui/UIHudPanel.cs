namespace Game;

/// <summary>The in-level HUD; only the survival timer's switch is here yet.</summary>
public sealed class UIHudPanel : CachedComponent
{
    public bool IsTimerShown { get; private set; }

    /// <summary>Shows the survival timer of the map's win rules.</summary>
    public void ShowTimer() => IsTimerShown = true;
}
