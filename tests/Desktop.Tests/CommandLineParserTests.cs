namespace Desktop.Tests;

public sealed class CommandLineParserTests
{
    public static TheoryData<string[], ProgramOptions> Accepted => new()
    {
        { new string[0], new ProgramOptions(ProgramMode.Window) },
        { new[] { "--frames", "90" }, new ProgramOptions(ProgramMode.Window, 90) },
        { new[] { "--screenshot", "out/shot.PNG", "--frames", "90" }, new ProgramOptions(ProgramMode.Window, 90, "out/shot.PNG") },
        { new[] { "--headless", "--frames", "120" }, new ProgramOptions(ProgramMode.Headless, 120) },
        { new[] { "--scene", "ui-demo" }, new ProgramOptions(ProgramMode.Window, Scene: "ui-demo") },
        { new[] { "--headless", "--frames", "5", "--scene", "engine-view" }, new ProgramOptions(ProgramMode.Headless, 5, Scene: "engine-view") },
        { new[] { "--help" }, new ProgramOptions(ProgramMode.Help) },
        { new[] { "--frames", "5", "-h" }, new ProgramOptions(ProgramMode.Help) },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts(string[] args, ProgramOptions expected)
    {
        Assert.Equal(expected, CommandLineParser.Parse(args, out var error));
        Assert.Equal("", error);
    }

    [Fact]
    public void Clicks_may_be_given_more_than_once_and_keep_their_order()
    {
        var options = CommandLineParser.Parse(new[] { "--click", "532,198@20", "--frames", "40", "--click", "0,0@1" }, out var error);

        Assert.Equal("", error);
        Assert.NotNull(options);
        Assert.Equal(new[] { new ScriptedClick(532, 198, 20), new ScriptedClick(0, 0, 1) }, options.Clicks);
        Assert.Equal(40, options.Frames);
    }

    [Theory]
    [InlineData("--scene needs one of: engine-view, ui-demo", "--scene", "nowhere")]
    [InlineData("--scene needs one of", "--scene")]
    [InlineData("--click needs X,Y@F", "--click", "10,20")]
    [InlineData("--click needs X,Y@F", "--click", "10;20@3")]
    [InlineData("--click needs X,Y@F", "--click", "-1,20@3")]
    [InlineData("--click needs X,Y@F", "--click", "1.5,20@3")]
    [InlineData("--click needs X,Y@F", "--click", "10,20@0")]
    [InlineData("--click needs X,Y@F", "--click", "10,20@3@4")]
    [InlineData("--click needs X,Y@F", "--click")]
    [InlineData("needs --frames above 5", "--frames", "5", "--click", "10,20@5")]
    [InlineData("takes no --click", "--headless", "--frames", "5", "--click", "10,20@2")]
    [InlineData("twice", "--scene", "ui-demo", "--scene", "ui-demo")]
    public void Rejects_scenes_and_clicks_it_cannot_run(string expectedReason, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Contains(expectedReason, error);
    }

    [Theory]
    [InlineData("unknown argument", "--bogus")]
    [InlineData("unknown argument", "frames")]
    [InlineData("--frames needs", "--frames")]
    [InlineData("--frames needs", "--frames", "0")]
    [InlineData("--frames needs", "--frames", "-3")]
    [InlineData("--frames needs", "--frames", "1.5")]
    [InlineData("--frames needs", "--frames", "99999999999")]
    [InlineData("--frames needs", "--frames", "--headless")]
    [InlineData("twice", "--frames", "3", "--frames", "4")]
    [InlineData("--screenshot needs the path", "--frames", "3", "--screenshot")]
    [InlineData("--screenshot needs the path", "--frames", "3", "--screenshot", "shot.bmp")]
    [InlineData("--screenshot needs --frames", "--screenshot", "shot.png")]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("takes no --screenshot", "--headless", "--frames", "3", "--screenshot", "shot.png")]
    public void Rejects_with_one_line_saying_why(string expectedReason, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Contains(expectedReason, error);
        Assert.DoesNotContain('\n', error);
    }
}
