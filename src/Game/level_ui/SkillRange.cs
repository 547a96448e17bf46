using System.Numerics;
using Engine;

namespace Game;

/// <summary>The ground ring that shows an aimed skill's area, green where the skill may land and red elsewhere.</summary>
public sealed class SkillRange : GameHelper
{
    public Transform? geometry;
    public float radius = 1f;

    public override GameHelperTypes Type => GameHelperTypes.SkillRange;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            if (geometry != null)
                geometry.LocalScale = new Vector3(2f * value, 0f, 2f * value);
        }
    }

    /// <summary>The colour of the ring body's material; white without a body.</summary>
    public Color MarkerColor
    {
        get => RingMaterial?.color ?? Color.white;
        set
        {
            if (RingMaterial is { } material)
                material.color = value;
        }
    }

    private Material? RingMaterial => geometry?.SceneObject.GetComponent<MeshRenderer>()?.material;

    // The radius is not reset: every arming sets it.
    public override void Reset()
    {
        base.Reset();
        transform.LocalPosition = Vector3.Zero;
        if (geometry != null)
            geometry.LocalScale = Vector3.One;
    }
}
