/*
 * Turns RGBA pixels into PNG bytes and back. Encoding is left to PngEncoder; decoding walks the
 * chunks, joins the compressed data, inflates it and then undoes the row filters. Only
 * non-interlaced pictures with 8 bits a channel are accepted, which lets the code count on four
 * bytes a pixel.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Engine;

namespace TerrainTool;

/// <summary>Writes 8-bit RGBA PNG files through the engine's encoder and reads them back (any of the five row filters).</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private const byte ColourTypeRgba = 6;

    public static byte[] Encode(int width, int height, byte[] rgba) => PngEncoder.Encode(width, height, rgba);

    /// <summary>The RGBA pixels, top row first, of a file of this encoding; throws for anything else.</summary>
    public static byte[] Decode(byte[] file, out int width, out int height)
    {
        if (!file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG file");
        width = height = 0;
        using var packed = new MemoryStream();
        // A chunk needs at least its length and type, eight bytes, to be read; the loop ends when
        // fewer remain.
        for (var at = Signature.Length; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bytes 8, 9 and 12 of the header hold the bit depth, colour type and interlace
                // method.
                if (data[8] != 8 || data[9] != ColourTypeRgba || data[12] != 0)
                    throw new InvalidDataException("not an 8-bit RGBA picture without interlacing");
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split between IDAT chunks at any byte, so the pieces are
                // joined before inflating.
                packed.Write(data);
            }
            // The 12 covers length, type and the trailing checksum, four bytes each. Chunks of
            // other types are stepped over the same way.
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would read
        // nothing.
        packed.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress))
            zlib.CopyTo(rows);
        return Unfilter(rows.ToArray(), width, height);
    }

    /// <summary>
    /// Each row is a filter byte followed by its pixels: at width 2, rows start at 0, 9 and 18.
    /// Filters refer to restored neighbours, so the order must stay top to bottom and left to
    /// right.
    /// </summary>
    private static byte[] Unfilter(byte[] rows, int width, int height)
    {
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = rows[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var raw = rows[y * (stride + 1) + 1 + i];
                // Four bytes back is the same channel of the previous pixel; neighbours outside
                // the picture count as zero.
                var left = i >= 4 ? pixels[y * stride + i - 4] : 0;
                var up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                var upLeft = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                // The cast keeps the low eight bits, as the filters work modulo 256: 200 + 100
                // gives 44.
                pixels[y * stride + i] = (byte)(raw + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"row {y} has the unknown filter {filter}"),
                });
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft, with ties going to left, then up. For 50,
    /// 80 and 60 the estimate is 70, the distances are 20, 10 and 10, and up wins with 80. Another
    /// tie order would corrupt the pixels.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

}
