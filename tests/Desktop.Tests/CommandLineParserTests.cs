namespace Desktop.Tests;

public sealed class CommandLineParserTests
{
    public static TheoryData<string[], ProgramOptions> Accepted => new()
    {
        { new string[0], new ProgramOptions(ProgramMode.Window) },
        { new[] { "--frames", "90" }, new ProgramOptions(ProgramMode.Window, 90) },
        { new[] { "--screenshot", "out/shot.PNG", "--frames", "90" }, new ProgramOptions(ProgramMode.Window, 90, "out/shot.PNG") },
        { new[] { "--headless", "--frames", "120" }, new ProgramOptions(ProgramMode.Headless, 120) },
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
