using System.Numerics;

namespace Engine;

/// <summary>A box in its object's space: <see cref="center"/> and <see cref="size"/> before the object's scale and turn.</summary>
public sealed class BoxCollider : Collider
{
    // A box that leaves moves the last one into its slot, so pooled towers come and go in constant time.
    private static readonly List<BoxCollider> all = new();

    private int slot = -1;

    public Vector3 center;

    public Vector3 size = Vector3.One;

    /// <summary>The boxes that are enabled on active objects, in no promised order.</summary>
    public static IReadOnlyList<BoxCollider> All => all;

    protected override void OnEnable()
    {
        if (slot >= 0)
            return;
        slot = all.Count;
        all.Add(this);
    }

    protected override void OnDisable()
    {
        if (slot < 0)
            return;
        var last = all[^1];
        all[slot] = last;
        last.slot = slot;
        all.RemoveAt(all.Count - 1);
        slot = -1;
    }
}
