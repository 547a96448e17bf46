using System.Numerics;
using System.Text.Json;
using static MapTool.Colours;

namespace MapTool;

/// <summary>
/// Paints a level's picture for the level panel from above: its ground blocks by their texture and height,
/// the props as the shapes a player spots from far, and the construction sites as stone squares. The colours
/// come from the ground's own looks, so a level of any region reads as its ground does in the game.
/// </summary>
public static class LevelPicturePainter
{
    public const int Width = 360;
    public const int Height = 270;

    public static Picture Paint(JsonElement level, JsonElement field, GroundLooks looks)
    {
        var columns = level.GetProperty("width").GetInt32();
        var rows = level.GetProperty("height").GetInt32();
        var cell = MathF.Min(Width / (float)columns, Height / (float)rows);
        var origin = new Vector2((Width - cell * columns) * 0.5f, (Height - cell * rows) * 0.5f);
        Vector2 ToPixel(float x, float z) => origin + new Vector2(x * cell, (rows - z) * cell);

        var picture = new Picture(Width, Height, Hex("2A3A22"));
        // Lower blocks first: water lies over the sand bed below it.
        var blocks = field.GetProperty("blocks").EnumerateArray().OrderBy(block => block.GetProperty("floor").GetSingle()).ToList();
        foreach (var block in blocks)
        {
            var x = block.GetProperty("x").GetSingle();
            var z = block.GetProperty("z").GetSingle();
            var floor = block.GetProperty("floor").GetSingle();
            var corner = ToPixel(x, z + 1f);
            var tint = (Noise.Unit((int)x, (int)z) - 0.5f) * 0.06f + floor * 0.25f;
            var texture = block.TryGetProperty("texture", out var named) ? named.GetString() : null;
            var (colour, opacity) = looks.Block(block.GetProperty("type").GetString() ?? string.Empty, texture);
            picture.Fill(Shapes.Rect(corner.X, corner.Y, cell, cell), Shade(colour, tint), opacity, Box.Around(corner, corner + new Vector2(cell), 1f));
        }
        foreach (var prop in field.GetProperty("props").EnumerateArray())
        {
            var position = prop.GetProperty("position");
            var at = ToPixel(position.GetProperty("x").GetSingle() + 0.5f, position.GetProperty("z").GetSingle() + 0.5f);
            var (colour, size) = looks.Prop(prop.GetProperty("template").GetString());
            picture.Fill(Shapes.Circle(at + new Vector2(1.5f, 2f), cell * size), Hex("1A2414"), 0.4f, Box.Around(at, at, cell));
            picture.Fill(Shapes.Circle(at, cell * size), colour, 1f, Box.Around(at, at, cell));
        }
        foreach (var site in level.GetProperty("location").GetProperty("constructionSiteArray").EnumerateArray())
        {
            var at = ToPixel(site.GetProperty("x").GetSingle() + 0.5f, site.GetProperty("z").GetSingle() + 0.5f);
            var half = cell * 0.4f;
            var box = Box.Around(at, at, cell);
            picture.Fill(Shapes.Rect(at.X - half - 1f, at.Y - half - 1f, half * 2f + 2f, half * 2f + 2f), Hex("4A4A4A"), 1f, box);
            picture.Fill(Shapes.Rect(at.X - half, at.Y - half, half * 2f, half * 2f), Hex("A9A49A"), 1f, box);
        }
        return picture;
    }
}
