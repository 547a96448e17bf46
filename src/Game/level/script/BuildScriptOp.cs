namespace Game;

/// <summary>
/// What a build script entry does on its site; the file names them in lower case. <see cref="Thaw"/>
/// takes no site: from its time on, every frozen tower is tapped, as an attentive player would.
/// <see cref="Cast"/> uses a skill on a ground point, or, for the swap, on two sites.
/// </summary>
public enum BuildScriptOp
{
    Build,
    Upgrade,
    Sell,
    Thaw,
    Cast,
}
