namespace Game;

/// <summary>What a build script entry does on its site; the file names them in lower case.</summary>
public enum BuildScriptOp
{
    Build,
    Upgrade,
    Sell,
}
