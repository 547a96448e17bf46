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
        shader = other.shader;
        properties = other.properties == null ? null : new Dictionary<string, Vector4>(other.properties);
        textures = other.textures == null ? null : new Dictionary<string, string?>(other.textures);
    }

    public Material(EffectShader shader)
        : this(Color.white) => this.shader = shader;

    private Dictionary<string, Vector4>? properties;
    private Dictionary<string, string?>? textures;

    public Color color { get; set; }

    /// <summary>Resource path of the texture (for example "Textures/Terrain"), or null for plain colour.</summary>
    public string? texture { get; set; }

    public Vector2 textureOffset { get; set; }

    public Vector2 textureScale { get; set; } = Vector2.One;

    /// <summary>Drawn in its own colour, without light.</summary>
    public bool unlit { get; set; }

    /// <summary>The shader of a full-screen pass; null for the scene's own lit shader.</summary>
    public EffectShader? shader { get; }

    /// <summary>Named shader values by name, as the image effects and the decorations' lights hand them over.</summary>
    public IReadOnlyDictionary<string, Vector4> Properties => properties ??= new();

    /// <summary>Resource paths of named textures handed to a full-screen pass.</summary>
    public IReadOnlyDictionary<string, string?> Textures => textures ??= new();

    internal Dictionary<string, Vector4>? PropertyTable => properties;

    internal Dictionary<string, string?>? TextureTable => textures;

    public bool HasProperty(string name) => properties != null && properties.ContainsKey(name);

    public float GetFloat(string name) => properties != null && properties.TryGetValue(name, out var value) ? value.X : 0f;

    public void SetFloat(string name, float value) => (properties ??= new())[name] = new Vector4(value, 0f, 0f, 0f);

    public Vector4 GetVector(string name) => properties != null && properties.TryGetValue(name, out var value) ? value : Vector4.Zero;

    public void SetVector(string name, Vector4 value) => (properties ??= new())[name] = value;

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.r, value.g, value.b, value.a));

    public void SetTexture(string name, string? resourcePath) => (textures ??= new())[name] = resourcePath;

    /// <summary>The offset of a named texture; the main texture ("_MainTex") is the one the scene draws with.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTexture)
            textureOffset = offset;
        else
            SetVector(name + "_Offset", new Vector4(offset, 0f, 0f));
    }

    public Vector2 GetTextureOffset(string name)
    {
        if (name == MainTexture)
            return textureOffset;
        var value = GetVector(name + "_Offset");
        return new Vector2(value.X, value.Y);
    }

    public const string MainTexture = "_MainTex";
}
