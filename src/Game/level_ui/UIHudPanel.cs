namespace Game;

/// <summary>The in-level HUD; only the survival timer's and the wave button's switches are here yet.</summary>
public sealed class UIHudPanel : CachedComponent
{
    public bool IsTimerShown { get; private set; }

    /// <summary>The button that calls the next wave early is kept hidden (the tutorial hides it on the first waves).</summary>
    public bool IsWaveButtonHidden { get; set; }

    /// <summary>Shows the survival timer of the map's win rules.</summary>
    public void ShowTimer() => IsTimerShown = true;
}
