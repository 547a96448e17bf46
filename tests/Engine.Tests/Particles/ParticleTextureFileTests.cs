/*
 * Compares each picture file in the repository, byte for byte, with what ParticlePictures paints
 * and PngEncoder writes now. The files are read from the source tree, which RepositoryRoot finds
 * from the test's output folder.
 */
using AtlasTool;
using Engine;

namespace Engine.Tests;

/// <summary>The committed particle textures are the ones the atlas tool paints (run it with --particles after changing the art).</summary>
public sealed class ParticleTextureFileTests
{
    /// <summary>
    /// Being a static initializer, a failed search for the root surfaces as a
    /// TypeInitializationException around the message below.
    /// </summary>
    private static readonly string folder = Path.Combine(RepositoryRoot(), "src", "Game", "Resources", "Textures", "Particles");

    public static TheoryData<string> Names => new(ParticlePictures.All().Select(picture => picture.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void TheCommittedPictureIsThePaintedOne(string name)
    {
        var picture = ParticlePictures.All().Single(candidate => candidate.Name == name);
        var path = Path.Combine(folder, name + ".png");

        Assert.True(File.Exists(path), $"'{path}' is missing: run the atlas tool with --particles.");
        // Bytes are compared, not pixels, so a change in how PngEncoder packs its data also makes
        // the files out of date.
        Assert.True(File.ReadAllBytes(path).AsSpan().SequenceEqual(PngEncoder.Encode(ParticlePicture.Size, ParticlePicture.Size, picture.ToRgba())),
            $"'{path}' is out of date: run the atlas tool with --particles.");
    }

    [Fact]
    public void TheDefaultTextureIsOneOfTheSet()
    {
        // The default texture is named by its resource path without an extension.
        Assert.Contains(ParticlePictures.All(), picture => "Textures/Particles/" + picture.Name == ParticleSystem.DefaultTexture);
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs one folder at a time until the solution file is found; above the drive's root
        // Parent is null and the search fails.
        while (directory != null && !File.Exists(Path.Combine(directory.FullName, "TowerDefense.slnx")))
            directory = directory.Parent;
        return directory?.FullName ?? throw new InvalidOperationException("The repository root was not found above the test's folder.");
    }
}
