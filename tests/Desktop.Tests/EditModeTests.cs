/*
 * Checks the edit mode in three ways: by parsing command lines, by stepping the scene inside the
 * test process, and by running the program in a window and judging its screenshot. The window
 * tests ask Display.Require first, then run a fixed number of frames, check the exit code and
 * sample pixels with colour rules. BoundsOf and Count turn those pixels into a box or a number
 * that can be compared. Screenshots, the altered field and the overridden data folder share one
 * temporary folder per test instance, which Dispose deletes.
 */
namespace Desktop.Tests;

public sealed class EditModeTests : IDisposable
{
    private readonly ITestOutputHelper output;
    /// <summary>
    /// Only the path is made here. A test that returns early or just parses options leaves no
    /// folder behind, which is why Dispose looks before deleting.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-edit-" + Guid.NewGuid().ToString("N"));

    public EditModeTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheEditModeShowsTheLevelsTexturedGroundAndSaysWhereItsFieldComesFrom()
    {
        if (!Display.Require(output))
            return;
        var shot = Path.Combine(folder, "edit.png");

        var run = ProgramRun.Start(["--edit", "Forest_03", "--frames", "30", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Stops before the source itself, so the test holds wherever the field was read from.
        Assert.Contains("edit: Forest_03 from ", run.Output);
        var image = PngImage.Load(shot);
        // The middle of the view is the field: mostly grass, in many shades since it is textured.
        var grass = 0;
        var shades = new HashSet<int>();
        // Only the middle third each way is sampled: in a 720-high image, rows 240 to 479.
        for (var y = image.Height / 3; y < image.Height * 2 / 3; y++)
        {
            for (var x = image.Width / 3; x < image.Width * 2 / 3; x++)
            {
                var (r, g, b) = image[x, y];
                // Packs the channels into one int so that equal colours collapse in the set: (1,
                // 2, 3) becomes 66051.
                shades.Add(r << 16 | g << 8 | b);
                if (g > r + 20 && g > b + 20)
                    grass++;
            }
        }
        // The cast keeps the fraction; dividing the ints would give 0 for any share below one.
        var share = (double)grass / (image.Width / 3 * (image.Height / 3));
        output.WriteLine($"grass share {share:F2}, {shades.Count} shades");
        Assert.True(share > 0.5, $"Only {share:P0} of the middle is grass.");
        Assert.True(shades.Count > 200, $"The ground shows only {shades.Count} shades: is it textured?");
    }
    [Fact]
    public void RaisedPlainGroundStandsOnWallsAndAClickOnAWallSelectsTheFramedBlock()
    {
        if (!Display.Require(output))
            return;
        // Three plain blocks south of the river raised a floor, in a field of the data folder; the click lands on their front wall.
        WriteFieldWithRaisedRow("Forest_03", z: 3, fromX: 8, toX: 10, floor: 1f);
        var shot = Path.Combine(folder, "raised.png");

        var run = StartWithDataFolder(["--edit", "Forest_03", "--frames", "30", "--click", "615,497@20", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("1 selected", run.Output);
        var image = PngImage.Load(shot);
        // Covers x 480 to 759 and y 380 to 559, around the click at 615,497. Matching colours
        // elsewhere in the window would stretch the bounds.
        var search = new PixelBox(480, 380, 280, 180);
        var frame = BoundsOf(image, search, IsFrame);
        var tint = BoundsOf(image, search, IsSelectedTint);
        output.WriteLine($"frame {frame}, tint {tint}");
        Assert.True(frame.Area > 0 && tint.Area > 200, $"No frame ({frame}) or no selection ({tint}) near the click.");
        // The centre of the tint is compared, not its edges, so the tint may spill a little over
        // the frame and still count as the same block.
        var (tintX, tintY) = (tint.X + tint.Width / 2, tint.Y + tint.Height / 2);
        Assert.True(tintX > frame.X && tintX < frame.X + frame.Width && tintY > frame.Y && tintY < frame.Y + frame.Height,
            $"The selected block ({tint}) is not the framed cell ({frame}).");
        // Under the framed top hangs its front wall: the cliff's dark earth, neither grass nor sky.
        var wall = new PixelBox(frame.X + 4, frame.Y + frame.Height + 2, frame.Width - 8, 8);
        // Grass fails the first condition, its green being well above its red; sky fails the last,
        // its blue being above its red. A brown such as (90, 70, 50) passes all three.
        var earth = Count(image, wall, (r, g, b) => r >= g - 10 && r < 140 && b < r);
        output.WriteLine($"wall: {earth} of {wall.Area} pixels are earth");
        Assert.True(earth > wall.Area * 3 / 4, $"Only {earth} of {wall.Area} pixels under the raised block are wall.");
    }

    [Fact]
    public void TheEditOptionNamesALevelSceneForTheWindowAndMayTakeAFrameCountAndScreenshot()
    {
        Assert.Equal(new ProgramOptions(ProgramMode.Window, Edit: "Forest_03"), CommandLineParser.Parse(["--edit", "Forest_03"], out _));
        Assert.Equal(new ProgramOptions(ProgramMode.Window, 60, "edit.png", Edit: "Forest_01"),
            CommandLineParser.Parse(["--edit", "Forest_01", "--frames", "60", "--screenshot", "edit.png"], out var error));
        Assert.Equal("", error);
    }

    [Fact]
    public void TheEditSceneHoldsTheLevelStillAndStartsTheEditorOnItsField()
    {
        // Set before anything is registered or started, so that the run uses the test's folder as
        // its data folder.
        Engine.PersistentData.Override(folder);
        Game.MobTemplates.Register();
        Game.LevelScenes.RegisterAll();
        try
        {
            // Disposed at the end of the try block, so the run is over before the finally block
            // lifts the override.
            using var run = new Engine.SteppedRun(startScene: EditScene.Register("Forest_03"));
            // Longer than the level's first wave waits.
            run.Frames(60 * 20);

            var rules = Game.GlobalManager.currentLevelController!;
            Assert.False(rules.Enabled);
            Assert.Equal(0, rules.statistics.mobsSpawned);
            Assert.IsType<Game.SelectionTool>(Game.Config.field!.tool);
        }
        finally
        {
            // The override is static and would outlive a failed assertion, leaving later tests
            // pointed at a folder that Dispose has deleted.
            Engine.PersistentData.Override(null);
        }
    }

    /// <summary>
    /// Bright yellow: the cap on blue keeps white and pale greys out.
    /// </summary>
    private static bool IsFrame(byte r, byte g, byte b) => r > 200 && g > 170 && b < 120;

    // The selection's see-through blue over grass: bluer than the grass, greener than the sky.
    private static bool IsSelectedTint(byte r, byte g, byte b) => b > 95 && b > r + 25 && g > b && g > r + 40;

    /// <summary>
    /// Smallest box around the matching pixels. A single stray match widens it, and the area must
    /// lie inside the image because nothing is clipped here.
    /// </summary>
    private static PixelBox BoundsOf(PngImage image, PixelBox area, Func<byte, byte, byte, bool> matches)
    {
        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (!matches(r, g, b))
                    continue;
                (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
            }
        }
        // maxX still at -1 means nothing matched, and the default box then fails the caller's area
        // checks. Both ends are inclusive, hence the + 1: matches from x 500 to 503 are 4 wide.
        return maxX < 0 ? default : new PixelBox(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    private static int Count(PngImage image, PixelBox area, Func<byte, byte, byte, bool> matches)
    {
        var count = 0;
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (matches(r, g, b))
                    count++;
            }
        }
        return count;
    }

    /// <summary>The packaged field of the scene with one row of its plain blocks raised, written where the edit mode reads a saved edit.</summary>
    private void WriteFieldWithRaisedRow(string scene, int z, int fromX, int toX, float floor)
    {
        // The packaged file is only read; the change goes into a copy, so other tests see the
        // field unaltered.
        var packaged = Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", "Fields", scene + ".json");
        var field = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(packaged))!;
        foreach (var block in field["blocks"]!.AsArray())
        {
            var x = (int)block!["x"]!;
            if ((string?)block["type"] == "Plane" && (int)block["z"]! == z && x >= fromX && x <= toX)
                block["floor"] = floor;
        }
        // Creates the test's folder as well, since missing parents are made along the way.
        Directory.CreateDirectory(Path.Combine(folder, "Fields"));
        File.WriteAllText(Path.Combine(folder, "Fields", scene + ".json"), field.ToJsonString());
    }

    /// <summary>
    /// Call WriteFieldWithRaisedRow first: the variable points the started program at this folder,
    /// where the field must already lie.
    /// </summary>
    private ProgramRun StartWithDataFolder(string[] arguments) =>
        ProgramRun.Start(arguments, new Dictionary<string, string> { ["TD_DATA_DIR"] = folder });

    /// <summary>
    /// In each row the first string is the expected part of the error and the rest are the
    /// arguments. The second row shows that a following option is not taken as the missing name.
    /// </summary>
    [Theory]
    [InlineData("--edit needs the name", "--edit")]
    [InlineData("--edit needs the name", "--edit", "--frames", "3")]
    [InlineData("--edit needs the window", "--edit", "Forest_01", "--headless", "--frames", "3")]
    [InlineData("give one of them", "--edit", "Forest_01", "--level", "Forest_02")]
    public void TheEditOptionIsRefusedWithOneLineSayingWhy(string expectedReason, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Contains(expectedReason, error);
    }
}
