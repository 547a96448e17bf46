using System.Numerics;
using Engine;

namespace Game;

/// <summary>Scrolls a named texture of the renderer's material after every frame, without wrapping.</summary>
public sealed class UVScrolling : Component
{
    public int materialIndex;
    public Vector2 uvAnimationRate = new(1f, 0f);
    public string textureName = Material.MainTexture;
    public Vector2 uvOffset;

    protected override void OnAfterFrame()
    {
        uvOffset += uvAnimationRate * Time.deltaTime;
        // The renderer draws one material; it stands at index 0.
        if (materialIndex == 0 && GetComponent<MeshRenderer>() is { Enabled: true } renderer)
            renderer.material.SetTextureOffset(textureName, uvOffset);
    }
}
