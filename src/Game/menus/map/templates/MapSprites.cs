namespace Game;

/// <summary>The sprite names of the main atlas that the world map, the level panel and the profile slots draw with.</summary>
internal static class MapSprites
{
    public const string OpenedLevel = UILevelButton.OPENED_SPRITE_NAME;
    public const string ClosedLevel = UILevelButton.CLOSED_SPRITE_NAME;
    public const string StarFull = "star_full";
    public const string StarEmpty = "star_empty";
    public const string FrameGray = "level_frame_gray";
    public const string FrameGold = "level_frame_gold";
    public const string ScrollTrack = "scroll_track";
    public const string ScrollThumb = "scroll_thumb";
    public const string Header = "map_header";
}
