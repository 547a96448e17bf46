namespace Game;

/// <summary>The sprite names of the main atlas that the skills bar draws with.</summary>
internal static class SkillBarSprites
{
    public const string ButtonBackground = BuildingMenuSprites.ButtonBackground;
    public const string Selected = BuildingMenuSprites.Highlight;
    public const string Locked = "icon_lock";
    public const string Upgraded = "attribute_skill";

    /// <summary>A skill's icon is named after its type; the look of the recovering button adds "_Gray".</summary>
    public static string Icon(SkillTypes type) => "skill_" + type;

    public static string GrayIcon(SkillTypes type) => Icon(type) + "_Gray";
}
