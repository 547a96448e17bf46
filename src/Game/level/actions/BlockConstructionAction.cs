namespace Game;

/// <summary>Locks or frees the taps on every construction site, resource field or sealing of the map.</summary>
[StoredRecord]
public sealed class BlockConstructionAction : GameAction
{
    public bool unblock;
    public ConstructionTypes constructionType = ConstructionTypes.ConstructionSite;

    public override GameActionTypes Type => GameActionTypes.BlockConstruction;

    protected override void Action()
    {
        var map = GlobalManager.currentLocation;
        // A map without sites has nothing to lock, not even sealings or fields.
        if (map?.constructionSiteList is not { Count: > 0 })
            return;
        switch (constructionType)
        {
            case ConstructionTypes.ConstructionSite:
                SetTaps(map.constructionSiteList);
                break;
            case ConstructionTypes.ResourceField:
                SetTaps(map.resourceFieldList);
                break;
            case ConstructionTypes.Sealing:
                SetTaps(map.sealingList);
                break;
        }
    }

    private void SetTaps<T>(List<T>? objects) where T : InteractiveObject
    {
        foreach (var tappable in objects ?? [])
        {
            if (tappable.collider != null)
                tappable.collider.Enabled = unblock;
        }
    }
}
