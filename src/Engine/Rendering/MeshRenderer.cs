namespace Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with a material.</summary>
public sealed class MeshRenderer : Component
{
    // A renderer that leaves moves the last one into its slot, so every pooled despawn costs the
    // same however many renderers there are. That gives up the order of enabling: opaque objects
    // pass the depth test whatever their order, and see-through ones need sorting by distance,
    // which the order of enabling never gave them either.
    private static readonly List<MeshRenderer> all = new();

    private int slot = -1;

    public Material material { get; set; } = new(Color.white);

    /// <summary>The renderers that are enabled on active objects, in no promised order.</summary>
    public static IReadOnlyList<MeshRenderer> All => all;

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
