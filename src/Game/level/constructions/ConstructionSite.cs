namespace Game;

/// <summary>An empty site on which the player builds a tower.</summary>
public sealed class ConstructionSite : InteractiveObject
{
    public const string CONSTRUCTION_SITE_TAG = "ConstructionSite";

    public override ConstructionTypes ConstructionType => ConstructionTypes.ConstructionSite;
}
