using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// A headless scene holding an empty field on a small atlas table of four textures in a row, each a
/// quarter of the atlas wide, blocks laid into it by hand; undone on dispose.
/// </summary>
internal sealed class FieldBed : IDisposable
{
    public const float Quarter = 0.25f;

    public const string Table = """
        <textures uv_size="0.25">
          <texture name="grass" uv_x="0" uv_y="0" />
          <texture name="path" uv_x="0.25" uv_y="0" />
          <texture name="cliff" uv_x="0.5" uv_y="0" />
          <texture name="stone" uv_x="0.75" uv_y="0.75" />
        </textures>
        """;

    private readonly HeadlessGame game = new();

    public FieldBed(string table = Table, string? defaultTexture = "grass", string? defaultSideTexture = "cliff")
    {
        Field = LevelField.Create(new FieldData());
        var atlas = Field.atlas!;
        atlas.textureToUvHashtable.Clear();
        atlas.uv_size = 0f;
        atlas.xmlData = new TextAsset("fixture", System.Text.Encoding.UTF8.GetBytes(table));
        atlas.defaultTexture = defaultTexture;
        atlas.defaultSideTexture = defaultSideTexture;
        Field.SetAtlas(atlas);
    }

    public Field Field { get; }

    public TexturesAtlas Atlas => Field.atlas!;

    public HeadlessGame Game => game;

    /// <summary>A block of the kind laid at a cell, floor and turn, painted as asked, joined to the field.</summary>
    public T Lay<T>(BlockTypes type, int x, int z, float floor = 0f, int yRot = 0, string? texture = null, int textureRotation = 0, string? sideTexture = null)
        where T : Block
    {
        var block = BlockTemplates.Create(type, Field.level_geometry_transform) ?? throw new InvalidOperationException($"No template for {type}.");
        FieldRecord.Apply(new BlockData { type = type, x = x, z = z, floor = floor, yRot = yRot, texture = texture, textureRotation = textureRotation, sideTexture = sideTexture }, block);
        block.on_create();
        return (T)block;
    }

    public Block Lay(BlockTypes type, int x, int z, float floor = 0f) => Lay<Block>(type, x, z, floor);

    /// <summary>The texture coordinate of a vertex of the block's own mesh.</summary>
    public static Vector2 Uv(Block block, int vertex) => block.meshFilter!.mesh!.UV[vertex];

    public void Frame() => game.Frame();

    public void Dispose()
    {
        game.Dispose();
    }
}
