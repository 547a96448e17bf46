using System.Numerics;

namespace Engine;

/// <summary>What a material makes of a mesh on screen. Renderers with equal looks may share one draw, whatever material object holds it.</summary>
internal readonly record struct MeshLook(string? Texture, Color Color, Vector2 Offset, Vector2 Scale, bool Unlit)
{
    public static MeshLook Of(Material material) =>
        new(material.texture, material.color, material.textureOffset, material.textureScale, material.unlit);
}
