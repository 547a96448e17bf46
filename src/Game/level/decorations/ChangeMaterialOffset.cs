using System.Numerics;
using Engine;

namespace Game;

/// <summary>Scrolls the main texture of its own material copy, wrapping each offset back into -1..1.</summary>
public sealed class ChangeMaterialOffset : Component
{
    public float speedX;
    public float speedY;

    private Material? material;
    private Vector2 texOffset;

    public Vector2 Offset => texOffset;

    protected override void OnCreate()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null)
            return;
        material = renderer.material = new Material(renderer.material);
        texOffset = material.GetTextureOffset(Material.MainTexture);
    }

    protected override void OnFrame()
    {
        texOffset.X = Wrap(texOffset.X + speedX * Time.deltaTime);
        texOffset.Y = Wrap(texOffset.Y + speedY * Time.deltaTime);
        material?.SetTextureOffset(Material.MainTexture, texOffset);
    }

    // 3.25 becomes 0.25 and -1.5 becomes -0.5: the whole part goes, toward zero.
    private static float Wrap(float offset) => MathF.Abs(offset) > 1f ? offset - MathF.Truncate(offset) : offset;
}
