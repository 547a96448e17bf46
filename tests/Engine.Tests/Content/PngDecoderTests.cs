/*
 * Checks PngDecoder in three ways: on what PngEncoder writes, on files assembled here chunk by
 * chunk, and on damaged files, which must end in InvalidDataException. For a hand-made file,
 * Filtered puts the pixels through one row filter, Compressed packs the rows and Png wraps them in
 * chunks. The damaged files come from a table of named edits to an encoded 4 by 3 picture, or are
 * built from scratch. The edits count on the 8-byte signature being followed directly by the
 * 25-byte IHDR chunk, so that the next chunk starts at 33.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Engine.Tests;

public sealed class PngDecoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 5)]
    [InlineData(64, 1)]
    [InlineData(1, 40)]
    public void ReadsBackWhatTheEncoderWrites(int width, int height)
    {
        var pixels = Pixels(width, height);

        var read = PngDecoder.Decode(PngEncoder.Encode(width, height, pixels), out var readWidth, out var readHeight);

        Assert.Equal((width, height), (readWidth, readHeight));
        Assert.Equal(pixels, read);
    }

    /// <summary>Other writers pick a filter per row; each one must undo exactly, Paeth's ties and Average's rounding included.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void UndoesEveryRowFilter(byte filter)
    {
        var pixels = Pixels(6, 5);

        // The file is built here rather than by PngEncoder so that the test, not the encoder,
        // decides which filter the rows use.
        var read = PngDecoder.Decode(Png(6, 5, Filtered(6, 5, pixels, filter)), out _, out _);

        Assert.Equal(pixels, read);
    }

    /// <summary>
    /// Only the names go to the theory and the test looks the edit up again, so a new entry in the
    /// table becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Damages => new(damages.Keys);

    [Theory]
    [MemberData(nameof(Damages))]
    public void RefusesADamagedFileWithItsOwnError(string damage)
    {
        var file = damages[damage](PngEncoder.Encode(4, 3, Pixels(4, 3)));

        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(file, out _, out _));
    }

    /// <summary>
    /// Offsets in the file: 16 is the width, 20 the height, 25 the colour type, 28 the interlace
    /// byte and 33 the length of the chunk after the header. The huge size claims 2^20 by 2^20
    /// pixels, or 2^42 bytes, far more than an int can count. The unknown filter is the 9 that
    /// opens the first of two 9-byte rows, where PNG defines only 0 to 4.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> damages = new()
    {
        ["empty"] = _ => [],
        ["not a PNG"] = file => [.. "GIF89a"u8, .. file[6..]],
        ["cut in the header"] = file => file[..20],
        ["cut in the rows"] = file => file[..(file.Length - 20)],
        ["a chunk longer than the file"] = file => WithInt(file, 33, int.MaxValue),
        ["a negative chunk length"] = file => WithInt(file, 33, -5),
        ["no header"] = file => [.. file[..8], .. file[33..]],
        ["a colour type other than RGBA"] = file => WithByte(file, 25, 2),
        ["interlaced"] = file => WithByte(file, 28, 1),
        ["a zero width"] = file => WithInt(file, 16, 0),
        ["a huge size"] = file => WithInt(WithInt(file, 16, 1 << 20), 20, 1 << 20),
        ["an unknown row filter"] = _ => Png(2, 2, [9, .. new byte[8], 0, .. new byte[8]]),
        ["rows that do not inflate"] = _ => Png(2, 2, [1, 2, 3], compress: false),
    };

    /// <summary>
    /// The sum wraps in the cast to a byte, which gives a repeatable pattern: i = 7 makes 259 + 91
    /// + 200 = 550, stored as 38.
    /// </summary>
    private static byte[] Pixels(int width, int height) =>
        [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 37 + i / 7 * 91 + (i % 4 == 3 ? 200 : 0)))];

    private static byte[] WithByte(byte[] file, int at, byte value)
    {
        var copy = file.ToArray();
        copy[at] = value;
        return copy;
    }

    private static byte[] WithInt(byte[] file, int at, int value)
    {
        var copy = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(at), value);
        return copy;
    }

    /// <summary>The rows as a writer using one filter for all of them would store them.</summary>
    private static byte[] Filtered(int width, int height, byte[] rgba, byte filter)
    {
        var stride = width * 4;
        var rows = new List<byte>();
        for (var y = 0; y < height; y++)
        {
            rows.Add(filter);
            for (var i = 0; i < stride; i++)
            {
                // i counts bytes, so i - 4 is the same channel one pixel to the left. Neighbours
                // come from the unfiltered pixels and read as 0 outside the picture.
                int Pixel(int row, int column) => row >= 0 && column >= 0 ? rgba[row * stride + column] : 0;
                var (left, up, upLeft) = (Pixel(y, i - 4), Pixel(y - 1, i), Pixel(y - 1, i - 4));
                var guess = left + up - upLeft;
                // MinBy keeps the first of equal candidates, so the array order is PNG's tie
                // order. With left 10, up 25 and upLeft 20 the guess is 15, the distances are 5,
                // 10 and 5, and left wins.
                var paeth = new[] { left, up, upLeft }.MinBy(candidate => Math.Abs(guess - candidate));
                var predicted = filter switch { 1 => left, 2 => up, 3 => (left + up) >> 1, 4 => paeth, _ => 0 };
                // The difference is stored modulo 256: 5 less a predicted 10 becomes 251.
                rows.Add((byte)(rgba[y * stride + i] - predicted));
            }
        }
        return [.. rows];
    }

    private static byte[] Png(int width, int height, byte[] rows, bool compress = true)
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR"u8, header);
        Chunk(file, "IDAT"u8, compress ? Compressed(rows) : rows);
        Chunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static byte[] Compressed(byte[] data)
    {
        using var packed = new MemoryStream();
        // Closing the zlib stream writes its last block and checksum, so it must happen before the
        // packed bytes are read.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(data);
        return packed.ToArray();
    }

    private static void Chunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var number = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // The checksum covers the type and the data but not the length, as PNG requires.
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc.GetCurrentHashAsUInt32());
        file.Write(number);
    }
}
