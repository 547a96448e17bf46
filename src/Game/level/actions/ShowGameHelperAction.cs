namespace Game;

/// <summary>
/// Places an in-world marker from the pool: at a position, or as the construction pointer over the
/// last built tower, the last freed site, the first free site or a site by index. It hides on its close event.
/// </summary>
[StoredRecord]
public sealed class ShowGameHelperAction : GameAction
{
    public GameHelperTypes gameHelperType = GameHelperTypes.TowerPointer;
    public SerializableVector3 gameHelperPosition = new();
    public ConstructionTypes constructionType = ConstructionTypes.ConstructionSite;
    public bool overLastFreed = true;
    public bool overFirstAvailable = true;
    public int constructionIndex;
    public GameEvent? closeEvent;

    public override GameActionTypes Type => GameActionTypes.ShowGameHelper;

    public override void OnDeserializedObject()
    {
        base.OnDeserializedObject();
        gameHelperPosition ??= new SerializableVector3();
    }

    public override bool HasEventOfType(GameEventTypes aType) =>
        CloseEvents.AnyOfType(closeEvent, null, aType) || base.HasEventOfType(aType);

    protected override void Action()
    {
        var helper = PoolManager.Spawn(gameHelperType);
        if (helper is IPlaceableGameHelper placeable)
            placeable.Init(this);
        else
            // A marker that cannot be placed would stand at its pool's spot: it goes back.
            PoolManager.Despawn(helper);
    }
}
