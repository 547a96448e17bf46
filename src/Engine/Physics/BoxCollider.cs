using System.Numerics;

namespace Engine;

/// <summary>A box in its object's space: <see cref="center"/> and <see cref="size"/> before the object's scale and turn.</summary>
public sealed class BoxCollider : Collider, ISlotted
{
    private static readonly SlotRegistry<BoxCollider> all = new();

    private int slot = -1;

    public Vector3 center;

    public Vector3 size = Vector3.One;

    /// <summary>The boxes that are enabled on active objects, in no promised order.</summary>
    public static IReadOnlyList<BoxCollider> All => all.Items;

    int ISlotted.Slot { get => slot; set => slot = value; }

    protected override void OnEnable() => all.Enter(this);

    protected override void OnDisable() => all.Leave(this);
}
