using System.Numerics;

namespace Engine;

/// <summary>How a mesh is coloured: a tint, an optional packaged texture and its offset and scale.</summary>
public sealed class Material
{
    public Material(Color color) => this.color = color;

    public Material(Material other)
    {
        color = other.color;
        texture = other.texture;
        textureOffset = other.textureOffset;
        textureScale = other.textureScale;
        unlit = other.unlit;
    }

    public Color color { get; set; }

    /// <summary>Resource path of the texture (for example "Textures/Terrain"), or null for plain colour.</summary>
    public string? texture { get; set; }

    public Vector2 textureOffset { get; set; }

    public Vector2 textureScale { get; set; } = Vector2.One;

    /// <summary>Drawn in its own colour, without light.</summary>
    public bool unlit { get; set; }
}
