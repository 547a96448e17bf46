namespace Game;

/// <summary>The sprite names of the main interface atlas that the framework's templates draw with.</summary>
internal static class UISprites
{
    public const string Panel = "panel";
    public const string PanelInset = "panel_inset";
    public const string Button = "button_normal";
    public const string White = "white";
    public const string SpinnerDot = "radio_dot";
    public const string Reward = "icon_gold";
}
