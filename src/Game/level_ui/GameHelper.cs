using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The base of the pooled in-world markers: a marker placed by a scripted action takes the action's
/// close event and goes back to the pool when the event bus raises it.
/// </summary>
public abstract class GameHelper : CachedComponent, IPlaceableGameHelper
{
    /// <summary>The event that hides the marker; none for markers their owner hides.</summary>
    public GameEvent? closeEvent;

    /// <summary>The marker's kind: its pool key and the name of its template.</summary>
    public abstract GameHelperTypes Type { get; }

    /// <summary>Makes a pooled marker ready for a new use; the pool calls it on every hand-out.</summary>
    public virtual void Reset() => closeEvent = null;

    /// <summary>Places the marker at the action's position and takes its close event; no action leaves it where it is.</summary>
    public virtual void Init(ShowGameHelperAction? anAction)
    {
        if (anAction == null)
            return;
        var at = anAction.gameHelperPosition;
        transform.Position = new Vector3(at.x, at.y, at.z);
        closeEvent = anAction.closeEvent;
    }

    /// <summary>Puts the marker back into the pool.</summary>
    public virtual void Hide() => PoolManager.Despawn(this);

    void IPlaceableGameHelper.Init(ShowGameHelperAction anAction) => Init(anAction);

    // A fresh copy already stands as its template made it, so only the pool's hand-outs reset it.
    protected override void OnCreate() => GameEventManager.onNotify += OnGameEvent;

    protected override void OnDestroyed() => GameEventManager.onNotify -= OnGameEvent;

    private void OnGameEvent(GameEvent anEvent)
    {
        if (closeEvent != null && anEvent != null && closeEvent.EqualsTo(anEvent))
            Hide();
    }
}
