using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A block whose top shows a texture of the field's atlas, turned by quarter turns.</summary>
public abstract class TexturedBlock : Block
{
    /// <summary>Name of the top's texture in the atlas table.</summary>
    public string? texture_name;

    /// <summary>Quarter turns of the top texture.</summary>
    public int texture_rotation;

    public override void OnFieldEnable()
    {
        base.OnFieldEnable();
        UpdateTexture();
    }

    public override void CheckTextures()
    {
        var atlas = Atlas;
        if (atlas != null && !atlas.TextureExists(texture_name))
            texture_name = atlas.GetDefaultTexture();
    }

    /// <summary>Maps the block's texture coordinates onto its textures; nothing without an atlas.</summary>
    public override void UpdateTexture()
    {
        var atlas = Atlas;
        var mesh = meshFilter?.mesh;
        if (atlas == null || mesh == null)
            return;
        CheckTextures();
        var uv = (Vector2[])mesh.UV.Clone();
        MapTextures(mesh.Vertices, uv, new BlockUv(this, atlas, texture_name, SideTexture, texture_rotation));
        if (debug)
            LogCoordinates(uv);
        mesh.UV = uv;
    }

    public override void Paint(string texName, int rotation)
    {
        texture_name = texName;
        texture_rotation = TopRotationFor(rotation);
        UpdateTexture();
    }

    /// <summary>The side's texture; none for a kind without sides.</summary>
    protected virtual string? SideTexture => null;

    /// <summary>The quarter turns stored for a top painted at <paramref name="rotation"/>.</summary>
    protected virtual int TopRotationFor(int rotation) => rotation;

    /// <summary>Writes the kind's rules into <paramref name="uv"/>; vertices a rule does not name keep theirs.</summary>
    protected abstract void MapTextures(Vector3[] vertices, Vector2[] uv, in BlockUv map);

    /// <summary>The top rule over a run of vertices.</summary>
    protected static void MapTop(Vector3[] vertices, Vector2[] uv, in BlockUv map, int first, int last)
    {
        for (var i = first; i <= last; i++)
            uv[i] = map.OnTop(vertices[i]);
    }

    private void LogCoordinates(Vector2[] uv)
    {
        for (var i = 0; i < uv.Length; i++)
            EngineLog.Log(string.Format(CultureInfo.InvariantCulture, "{0} uv[{1}] = ({2}, {3})", sceneObject.Name, i, uv[i].X, uv[i].Y));
    }
}
