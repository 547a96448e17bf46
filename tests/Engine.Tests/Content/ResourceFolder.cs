using Engine;

namespace Engine.Tests;

/// <summary>A throw-away packaged-resources folder with an empty template registry; both are put back on dispose.</summary>
public sealed class ResourceFolder : IDisposable
{
    private readonly string outer = Directory.CreateTempSubdirectory("packaged-").FullName;

    public ResourceFolder()
    {
        Directory.CreateDirectory(Root);
        PackagedResources.OverrideRoot(Root);
        ObjectTemplates.Clear();
    }

    /// <summary>The resources root, inside a folder of its own so that tests can put files beside it.</summary>
    public string Root => Path.Combine(outer, "Resources");

    /// <summary>Writes a file next to the root, out of the resources' reach.</summary>
    public void WriteOutside(string fileName, string text) => File.WriteAllText(Path.Combine(outer, fileName), text);

    /// <summary>Writes a file under the root, given its path with extension ("UI/Flags/English.png").</summary>
    public string Write(string relativeFile, byte[] content)
    {
        var file = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
        return file;
    }

    public string Write(string relativeFile, string text) => Write(relativeFile, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The first 24 bytes of a PNG file of the given size: signature and image header.</summary>
    public static byte[] PngHeader(int width, int height)
    {
        var bytes = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 };
        bytes.AddRange("IHDR"u8.ToArray());
        bytes.AddRange(BigEndian(width));
        bytes.AddRange(BigEndian(height));
        // Bit depth, colour type, compression, filter, interlace and the chunk's checksum: not read.
        bytes.AddRange(new byte[] { 8, 6, 0, 0, 0, 0, 0, 0, 0 });
        return bytes.ToArray();
    }

    public void Dispose()
    {
        ObjectTemplates.Clear();
        PackagedResources.OverrideRoot(null);
        Directory.Delete(outer, recursive: true);
    }

    private static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
