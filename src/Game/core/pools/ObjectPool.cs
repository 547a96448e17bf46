using Engine;

namespace Game;

/// <summary>
/// The pools of one kind: per key a last-in, first-out stack of inactive objects under the kind's
/// parent, refilled from the key's template when empty. An object waits in at most one stack, so
/// it is never handed out twice.
/// </summary>
internal sealed class ObjectPool<TKey, TComponent>
    where TKey : struct, Enum
    where TComponent : CachedComponent
{
    private readonly Dictionary<TKey, Stack<TComponent>> pools = new();
    private readonly HashSet<TComponent> waiting = new();
    private readonly Func<Transform?> parent;
    private readonly Func<TKey, ObjectTemplate?> templateOf;
    private readonly Func<TComponent, TKey> keyOf;
    private readonly PoolPreparation<TComponent> preparation;

    public ObjectPool(Func<Transform?> parent, Func<TKey, ObjectTemplate?> templateOf, Func<TComponent, TKey> keyOf, PoolPreparation<TComponent> preparation)
    {
        this.parent = parent;
        this.templateOf = templateOf;
        this.keyOf = keyOf;
        this.preparation = preparation;
    }

    /// <summary>A recycled object, prepared; else a new copy of the template as the template made it; none without a template.</summary>
    public TComponent? Spawn(TKey key)
    {
        var recycled = Pop(key);
        if (recycled != null)
        {
            preparation.Prepare(recycled);
            return recycled;
        }

        var copy = CopyTemplate(key);
        if (copy == null)
            return null;
        copy.Transform.SetParent(parent(), worldPositionStays: true);
        var made = copy.GetComponent<TComponent>();
        if (made != null)
            preparation.Made?.Invoke(made);
        return made;
    }

    /// <summary>The kind's preparation of an object taken back from its pool.</summary>
    public void Prepare(TComponent recycled) => preparation.Prepare(recycled);

    /// <summary>The most recently returned object of the key, as it was put away, or none.</summary>
    public TComponent? Pop(TKey key)
    {
        var pool = GetPool(key);
        while (pool is { Count: > 0 })
        {
            var item = pool.Pop();
            waiting.Remove(item);
            // Something outside the pool may have destroyed a waiting object; it cannot be handed out.
            if (item.IsAlive())
                return item;
        }
        return null;
    }

    /// <summary>A fresh copy of the key's template at the template's own placement, or none without a template.</summary>
    public SceneObject? CopyTemplate(TKey key)
    {
        var template = templateOf(key);
        return template == null ? null : SceneObject.Instantiate(template);
    }

    /// <summary>Puts the object away under the kind's parent, inactive, on its key's stack; none and objects already waiting are left alone.</summary>
    public void Despawn(TComponent? item)
    {
        if (item == null || item.IsDestroyed)
            return;
        if (waiting.Contains(item))
        {
            ZemDebug.LogWarning(item.Name + " is already in its pool; the second return is ignored.");
            return;
        }

        var key = keyOf(item);
        var pool = GetPool(key) ?? AddPool(key);
        item.transform.SetParent(parent(), worldPositionStays: true);
        item.sceneObject.SetActive(false);
        preparation.Returned?.Invoke(item);
        pool.Push(item);
        waiting.Add(item);
    }

    private Stack<TComponent>? GetPool(TKey key) => pools.GetValueOrDefault(key);

    private Stack<TComponent> AddPool(TKey key)
    {
        var pool = new Stack<TComponent>();
        pools[key] = pool;
        return pool;
    }
}
