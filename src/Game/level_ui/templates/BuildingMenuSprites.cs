namespace Game;

/// <summary>The sprite names of the main atlas that the building menu draws with.</summary>
internal static class BuildingMenuSprites
{
    public const string ButtonBackground = "gui_ingame_pause_background";
    public const string Highlight = "building_button_highlight";
    public const string Ring = "building_menu_ring";
    public const string TouchMarker = "building_touch_marker";

    /// <summary>A tower's icon is named after its type; the grey look adds "_Gray".</summary>
    public static string TowerIcon(TowerTypes type) => type.ToString();
}
