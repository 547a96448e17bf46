namespace Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with a material.</summary>
public sealed class MeshRenderer : Component, ISlotted
{
    // No order of enabling is kept: opaque objects pass the depth test whatever their order, and
    // see-through ones need sorting by distance, which the order of enabling never gave them either.
    private static readonly SlotRegistry<MeshRenderer> all = new();

    private int slot = -1;
    private MeshFilter? filter;

    public Material material { get; set; } = new(Color.white);

    /// <summary>The renderers that are enabled on active objects, in no promised order.</summary>
    public static IReadOnlyList<MeshRenderer> All => all.Items;

    /// <summary>The object's mesh filter, looked up once rather than on every drawing pass.</summary>
    public MeshFilter? Filter => filter.IsAlive() ? filter : filter = GetComponent<MeshFilter>();

    int ISlotted.Slot { get => slot; set => slot = value; }

    protected override void OnEnable() => all.Enter(this);

    protected override void OnDisable() => all.Leave(this);
}
