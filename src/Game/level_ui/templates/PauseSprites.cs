namespace Game;

/// <summary>The sprite names of the main atlas that the pause panel's switches draw with.</summary>
internal static class PauseSprites
{
    public const string Music = "pause_music";
    public const string Sound = "pause_sound";
    public const string Effects = "pause_effects";
    public const string Off = "pause_off";
}
