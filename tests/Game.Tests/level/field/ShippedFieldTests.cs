using Engine;

namespace Game.Tests;

/// <summary>
/// Every shipped level has its ground in a field file that loads cleanly. The first fields were made
/// from the layouts, each dressed by its region's palette: run the tests with TD_WRITE_FIELDS=1 to make
/// them afresh (this replaces any editing).
/// </summary>
[Collection("Game")]
public sealed class ShippedFieldTests
{
    // The colour marks of the log levels Warning, Assert, Error and Exception.
    private static readonly string[] BadMarks = ["[FFC405]", "[FF5050]", "[FF2119]", "[FF4800]"];

    public static TheoryData<string> ShippedScenes() => new(
        Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Resources", LevelFiles.LEVELS_PATH))
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void AShippedFieldLoadsWithEveryTextureInTheAtlasAndNoWarningErrorOrException(string scene)
    {
        if (SourceTree.IsAsked(SourceTree.WriteFields))
            WriteGenerated(scene);
        using var game = new LevelGame();
        var bad = new List<string>();
        void Watch(string line)
        {
            if (BadMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal)))
                bad.Add(line);
        }
        ZemDebug.onLog += Watch;
        FieldData? stored;
        try
        {
            stored = FieldFiles.Load(scene, out var source);
            Assert.Equal(PackagedResources.FindFile(FieldFiles.ResourcePathOf(scene)), source);
            var file = LevelFiles.Read(scene);
            file.field = stored;
            game.Load(file);
            game.Steps(2);
        }
        finally
        {
            ZemDebug.onLog -= Watch;
        }

        Assert.Empty(bad);
        Assert.Empty(game.EngineLines);
        Assert.NotNull(stored);
        var field = Config.field!;
        var atlas = field.atlas!;
        Assert.Equal(stored.blocks.Length, field.Blocks.Length);
        Assert.All(stored.blocks.Where(block => block.texture != null), block => Assert.True(atlas.TextureExists(block.texture), block.texture));
        Assert.All(stored.blocks.Where(block => block.sideTexture != null), block => Assert.True(atlas.TextureExists(block.sideTexture), block.sideTexture));
        Assert.Equal(stored.props.Length, field.level_props_transform!.childCount);
    }

    private static void WriteGenerated(string scene)
    {
        var level = LevelFiles.Read(scene);
        var path = Path.Combine(SourceTree.Resources, "Levels", "Fields", scene + FieldFiles.EXTENSION);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, ObjectGraph.ToBytes(FieldGenerator.Generate(level, scene)));
        // The test reads the copy beside the tests, which the next build refreshes.
        File.Copy(path, Path.Combine(PackagedResources.Root, "Levels", "Fields", scene + FieldFiles.EXTENSION), overwrite: true);
    }
}
