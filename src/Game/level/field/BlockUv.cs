using System.Numerics;

namespace Game;

/// <summary>
/// How a block's vertices map onto the atlas: the top onto its top texture turned about the
/// texture's centre, the sides onto the side texture. Local x and z run from -0.5 to 0.5 over a
/// cell and the sides from height -1 to 0, each onto the texture's square.
/// </summary>
public readonly struct BlockUv
{
    private readonly Block block;
    private readonly Vector2 pivot;
    private readonly float angle;

    public BlockUv(Block block, TexturesAtlas atlas, string? topTexture, string? sideTexture, int quarterTurns)
    {
        this.block = block;
        Size = atlas.TextureSize;
        Top = atlas.GetTextureUv(topTexture);
        Side = atlas.GetTextureUv(sideTexture);
        pivot = Top + new Vector2(Size * 0.5f, Size * 0.5f);
        angle = quarterTurns * 90f;
    }

    /// <summary>Edge of one texture in atlas coordinates.</summary>
    public float Size { get; }

    /// <summary>Lower-left corner of the top texture.</summary>
    public Vector2 Top { get; }

    /// <summary>Lower-left corner of the side texture.</summary>
    public Vector2 Side { get; }

    /// <summary>A point of the top texture, turned with it.</summary>
    public Vector2 Turned(Vector2 uv) => block.RotateUv(uv, pivot, angle);

    /// <summary>The top rule: the vertex's place over the cell on the turned top texture.</summary>
    public Vector2 OnTop(Vector3 v) => Turned(Top + new Vector2(Size * (v.X + 0.5f), Size * (v.Z + 0.5f)));

    /// <summary>A fixed point of the top texture, in shares of its edge, turned with it.</summary>
    public Vector2 OnTopAt(float u, float w) => Turned(Top + new Vector2(Size * u, Size * w));

    /// <summary>A side facing along z: across by x, up by height.</summary>
    public Vector2 OnSideAlongX(Vector3 v) => Side + new Vector2(Size * (0.5f - v.X), Size * (1f + v.Y));

    /// <summary>A side facing along x: across by z, up by height.</summary>
    public Vector2 OnSideAlongZ(Vector3 v) => Side + new Vector2(Size * (0.5f - v.Z), Size * (1f + v.Y));
}
