/*
 * Builds the JSON table in memory and returns it as UTF-8 bytes, leaving storage to the caller.
 * Sprites appear in the order of the list, not of the dictionary, so the same input gives the same
 * text.
 */
using System.Text;
using System.Text.Json;

namespace AtlasTool;

/// <summary>
/// The table beside the picture: the picture's file name and size, then each sprite's name,
/// rectangle (pixels from the top left) and slice border as [left, bottom, right, top].
/// </summary>
public static class AtlasTable
{
    public static byte[] Write(string imageFile, int width, int height, IReadOnlyList<SpriteRecipe> sprites, IReadOnlyDictionary<SpriteRecipe, Cell> cells)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffered JSON into the stream.
        // The closing newline must wait for that, or it would land ahead of the text.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("image", imageFile);
            json.WriteNumber("width", width);
            json.WriteNumber("height", height);
            json.WriteStartArray("sprites");
            foreach (var sprite in sprites)
            {
                // Each listed sprite needs a cell; a missing one makes the lookup fail rather than
                // yield an incomplete table.
                var cell = cells[sprite];
                json.WriteStartObject();
                json.WriteString("name", sprite.Name);
                json.WriteNumber("x", cell.X);
                json.WriteNumber("y", cell.Y);
                json.WriteNumber("width", cell.Width);
                json.WriteNumber("height", cell.Height);
                // A sprite with the default border gets no "border" entry, so a reader has to
                // accept its absence.
                if (sprite.Border != default)
                {
                    json.WriteStartArray("border");
                    json.WriteNumberValue(sprite.Border.Left);
                    json.WriteNumberValue(sprite.Border.Bottom);
                    json.WriteNumberValue(sprite.Border.Right);
                    json.WriteNumberValue(sprite.Border.Top);
                    json.WriteEndArray();
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }
}
