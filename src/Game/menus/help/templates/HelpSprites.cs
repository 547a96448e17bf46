namespace Game;

/// <summary>The sprite names of the main atlas that the encyclopedias and the options draw with.</summary>
internal static class HelpSprites
{
    public const string ArrowLeft = "help_arrow_left";
    public const string ArrowRight = "help_arrow_right";
    public const string Marker = "help_marker";
    public const string MarkerLit = "help_marker_lit";
    public const string Highlight = "help_highlight";
    public const string TabLit = "help_tab_lit";
    public const string FlagPrefix = "flag_";
}
