namespace Game;

/// <summary>The sprite names of the main atlas that the health bars and the wave indicators draw with.</summary>
internal static class InfoPanelSprites
{
    public const string BarFrame = "healthbar_frame";
    public const string MobBarFill = "healthbar_fill_mob";
    public const string FieldBarFill = "healthbar_fill_field";
    public const string IndicatorBubble = "wave_indicator_bubble";
    public const string IndicatorArrow = "wave_indicator_arrow";
    public const string IndicatorCount = "wave_indicator_count";

    /// <summary>The indicator's icon for a mob kind the atlas has no icon of.</summary>
    public const string DefaultMobIcon = "icon_waves";
}
