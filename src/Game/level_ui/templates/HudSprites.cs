namespace Game;

/// <summary>The sprite names of the main atlas that the HUD draws with.</summary>
internal static class HudSprites
{
    public const string Gold = "icon_gold";
    public const string Lives = "icon_lives";
    public const string Waves = "hud_flag";
    public const string Timer = "hud_hourglass";
    public const string Button = "hud_button";
    public const string Pause = "hud_pause";
    public const string SpeedUp = "hud_speed_up";
    public const string SlowDown = "hud_slow_down";
    public const string CallWave = "hud_call_wave";
    public const string WaveRing = "hud_wave_ring";
}
