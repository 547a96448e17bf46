namespace Desktop.Tests;

public sealed class EditModeTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-edit-" + Guid.NewGuid().ToString("N"));

    public EditModeTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_edit_mode_shows_the_levels_textured_ground_and_says_where_its_field_comes_from()
    {
        if (!Display.Require(output))
            return;
        var shot = Path.Combine(folder, "edit.png");

        var run = ProgramRun.Start(["--edit", "Forest_03", "--frames", "30", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("edit: Forest_03 from ", run.Output);
        var image = PngImage.Load(shot);
        // The middle of the view is the field: mostly grass, in many shades since it is textured.
        var grass = 0;
        var shades = new HashSet<int>();
        for (var y = image.Height / 3; y < image.Height * 2 / 3; y++)
        {
            for (var x = image.Width / 3; x < image.Width * 2 / 3; x++)
            {
                var (r, g, b) = image[x, y];
                shades.Add(r << 16 | g << 8 | b);
                if (g > r + 20 && g > b + 20)
                    grass++;
            }
        }
        var share = (double)grass / (image.Width / 3 * (image.Height / 3));
        output.WriteLine($"grass share {share:F2}, {shades.Count} shades");
        Assert.True(share > 0.5, $"Only {share:P0} of the middle is grass.");
        Assert.True(shades.Count > 200, $"The ground shows only {shades.Count} shades: is it textured?");
    }
    [Fact]
    public void The_edit_option_names_a_level_scene_for_the_window_and_may_take_a_frame_count_and_screenshot()
    {
        Assert.Equal(new ProgramOptions(ProgramMode.Window, Edit: "Forest_03"), CommandLineParser.Parse(["--edit", "Forest_03"], out _));
        Assert.Equal(new ProgramOptions(ProgramMode.Window, 60, "edit.png", Edit: "Forest_01"),
            CommandLineParser.Parse(["--edit", "Forest_01", "--frames", "60", "--screenshot", "edit.png"], out var error));
        Assert.Equal("", error);
    }

    [Fact]
    public void The_edit_scene_holds_the_level_still_and_starts_the_editor_on_its_field()
    {
        Engine.PersistentData.Override(folder);
        Game.MobTemplates.Register();
        Game.LevelScenes.RegisterAll();
        try
        {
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
            Engine.PersistentData.Override(null);
        }
    }

    [Theory]
    [InlineData("--edit needs the name", "--edit")]
    [InlineData("--edit needs the name", "--edit", "--frames", "3")]
    [InlineData("--edit needs the window", "--edit", "Forest_01", "--headless", "--frames", "3")]
    [InlineData("give one of them", "--edit", "Forest_01", "--level", "Forest_02")]
    public void The_edit_option_is_refused_with_one_line_saying_why(string expectedReason, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Contains(expectedReason, error);
    }
}
