namespace Game;

/// <summary>The sprite names of the main atlas that the flow's screens draw with beyond the shared frames.</summary>
internal static class FlowSprites
{
    public const string Highlight = "flow_highlight";
    public const string Spinner = "flow_spinner";
    public const string StarFull = "star_full";
    public const string StarEmpty = "star_empty";
    public const string BarFrame = "progress_frame";
    public const string BarFill = "bar_fill";
}
