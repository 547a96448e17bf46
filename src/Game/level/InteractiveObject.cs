namespace Game;

/// <summary>A tappable object of a level map; its kind names its template.</summary>
public abstract class InteractiveObject : CachedComponent
{
    public abstract ConstructionTypes ConstructionType { get; }
}
