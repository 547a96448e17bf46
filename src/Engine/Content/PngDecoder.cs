/*
 * Decoding runs in one pass over the chunks and then two passes over the pixel data. Decode checks
 * the signature, takes the size from the header chunk and gathers the data chunks into one buffer.
 * Inflate unpacks that buffer to exactly the byte count the header implies, and Unfilter turns the
 * rows into plain pixels. The later steps rely on the limits ReadHeader enforces, and no state is
 * kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// Reads 8-bit RGBA PNG pictures without interlacing, the kind <see cref="PngEncoder"/> writes, with any of
/// the five row filters. Anything else, or a damaged file, throws <see cref="InvalidDataException"/>.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private const byte ColourTypeRgba = 6;
    /// <summary>
    /// Bytes a chunk takes besides its data: 4 for the length, 4 for the type and 4 for the
    /// trailing CRC.
    /// </summary>
    private const int ChunkFrame = 12;

    // Keeps a hostile header from asking for more memory than a picture of ours could need.
    private const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>The RGBA pixels, top row first.</summary>
    public static byte[] Decode(ReadOnlySpan<byte> file, out int width, out int height)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG file");
        width = height = 0;
        using var packed = new MemoryStream();
        for (var at = Signature.Length; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            // Subtracting from the file length, rather than adding to the chunk length, keeps a
            // huge length from overflowing. Passing this check makes both slices below valid.
            if (length < 0 || length > file.Length - at - ChunkFrame)
                throw new InvalidDataException($"a chunk at byte {at} runs past the end of the file");
            var type = file.Slice(at + 4, 4);
            var data = file.Slice(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
                (width, height) = ReadHeader(data);
            else if (type.SequenceEqual("IDAT"u8))
                packed.Write(data);
            else if (type.SequenceEqual("IEND"u8))
                break;
            at += ChunkFrame + length;
        }
        // ReadHeader rejects sizes below 1, so a width of 0 means that no header chunk was met.
        if (width == 0)
            throw new InvalidDataException("the picture has no header");
        packed.Position = 0;
        // Each row is one filter byte plus 4 bytes per pixel: a 2x2 picture needs (2 * 4 + 1) * 2
        // = 18 bytes. The long arithmetic starts before the multiplication can overflow.
        return Unfilter(Inflate(packed, (width * 4L + 1) * height), width, height);
    }

    private static (int Width, int Height) ReadHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length < 13)
            throw new InvalidDataException("the picture's header is cut short");
        var width = BinaryPrimitives.ReadInt32BigEndian(data);
        var height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        // The pixel limit also keeps the int offsets in Unfilter from overflowing.
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels)
            throw new InvalidDataException($"the picture's size {width}x{height} is out of range");
        if (data[8] != 8 || data[9] != ColourTypeRgba || data[12] != 0)
            throw new InvalidDataException("not an 8-bit RGBA picture without interlacing");
        return (width, height);
    }

    private static byte[] Inflate(Stream packed, long expected)
    {
        var rows = new byte[expected];
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        // A single read may return fewer bytes than asked, so this keeps reading until the buffer
        // is full or the stream ends.
        if (zlib.ReadAtLeast(rows, rows.Length, throwOnEndOfStream: false) < rows.Length)
            throw new InvalidDataException("the picture's rows are cut short");
        return rows;
    }

    private static byte[] Unfilter(byte[] rows, int width, int height)
    {
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = rows[y * (stride + 1)];
            if (filter > 4)
                throw new InvalidDataException($"row {y} has the unknown filter {filter}");
            for (var i = 0; i < stride; i++)
            {
                var raw = rows[y * (stride + 1) + 1 + i];
                // Neighbours come from the finished pixels, not the filtered rows, so rows must be
                // restored top down and left to right. Those outside the picture count as 0.
                var left = i >= 4 ? pixels[y * stride + i - 4] : 0;
                var up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                var upLeft = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                // The cast keeps the low 8 bits, undoing the encoder's wrapped subtraction: 250 +
                // 10 gives 4.
                pixels[y * stride + i] = (byte)(raw + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft; ties prefer left, then up. For 10, 20 and
    /// 12 the estimate is 18, the distances are 8, 2 and 6, and up (20) wins.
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
