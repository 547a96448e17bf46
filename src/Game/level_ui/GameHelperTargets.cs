namespace Game;

/// <summary>What the markers point at, kept by the building menu: the tower it built last and the site it freed last.</summary>
public static class GameHelperTargets
{
    public static BaseTower? LastBuiltTower { get; set; }

    public static ConstructionSite? LastFreedConstructionSite { get; set; }

    internal static void ResetState()
    {
        LastBuiltTower = null;
        LastFreedConstructionSite = null;
    }
}
