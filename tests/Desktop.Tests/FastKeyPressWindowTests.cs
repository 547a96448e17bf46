namespace Desktop.Tests;

/// <summary>A key pressed and let go between two frames of the real window still reaches the game.</summary>
public sealed class FastKeyPressWindowTests
{
    // The "2" key: the edit mode's block tool.
    private const uint KeyTwo = 0x32;
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan KeyPatience = TimeSpan.FromSeconds(15);

    private readonly ITestOutputHelper output;

    public FastKeyPressWindowTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void ATapShorterThanAFrameChoosesTheEditModesTool()
    {
        if (!Display.Require(output))
            return;
        if (XTestKeyboard.Problem() is { } problem)
        {
            output.WriteLine($"The key test did not run: {problem}.");
            return;
        }

        // Enough frames to wait for a slow machine; the test ends the program once it has seen the answer.
        using var program = RunningProgram.Start(["--edit", "Forest_03", "--frames", "36000"]);
        Assert.True(program.WaitForLine("edit: tool select", StartPatience), $"The edit mode did not start.\n{program}");

        XTestKeyboard.Tap(KeyTwo);

        Assert.True(program.WaitForLine("edit: tool block", KeyPatience), $"The tap was lost.\n{program}");
    }
}
