using System.Globalization;

namespace Game;

/// <summary>The sprite names of the main atlas that the upgrade screens draw with.</summary>
internal static class UpgradeSprites
{
    public const string Plus = "upgrade_plus";
    public const string Check = "checkbox_check";
    public const string Lock = "icon_lock";
    /// <summary>A lighter frame laid behind a tile or a button, a little larger: the selection and the "may be pressed" glow.</summary>
    public const string Selection = "button_hover";
    public const string Experience = "star_full";
    public const string Mark = "checkbox_check";

    /// <summary>The picture of one pack: "upgrade_{line}_{pack}".</summary>
    public static string PackIcon(string lineName, int packLevel) =>
        string.Format(CultureInfo.InvariantCulture, "upgrade_{0}_{1}", lineName, packLevel);
}
