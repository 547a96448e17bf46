/*
 * Covers two small tools: the frame rate label, with its colours and its handling of empty frames,
 * and the screenshot key, which has to find a free file name.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class FrameRateAndScreenshotTests : IDisposable
{
    private readonly UiSandbox ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The values sit close to the upper limit: 29.5 is still yellow, and 30 itself is already
    /// green.
    /// </summary>
    [Theory]
    [InlineData(9f, "red")]
    [InlineData(29.5f, "yellow")]
    [InlineData(30f, "green")]
    public void TheRateIsColouredBySpeed(float rate, string colour)
    {
        // Attribute arguments must be constants, so the cases carry names that are turned into
        // colours here.
        var expected = colour switch
        {
            "red" => UIFrameRate.Slow,
            "yellow" => UIFrameRate.Middling,
            _ => UIFrameRate.Fast,
        };
        Assert.Equal(expected, UIFrameRate.ColorFor(rate));
    }

    [Fact]
    public void AZeroLengthFrameIsNotCounted_SoTheRateStaysFinite()
    {
        var owner = new SceneObject("rate");
        var label = owner.AddComponent<Label>();
        owner.AddComponent<UIFrameRate>().label = label;
        ui.Frame(0.05);

        // Dividing by this frame's length would give an infinite rate. The frames around it last
        // 0.05 seconds, hence 20.00.
        ui.Frame(0);
        ui.Frames(5, 0.05);

        Assert.Equal("20.00 FPS", label.Text);
        Assert.Equal(UIFrameRate.Middling, label.Color);
    }

    [Fact]
    public void TheScreenshotKeySavesIntoTheDataFolder_SkippingNamesThatExist()
    {
        Directory.CreateDirectory(PersistentData.Path);
        File.WriteAllText(Path.Combine(PersistentData.Path, "screenshot1.png"), "taken");
        File.WriteAllText(Path.Combine(PersistentData.Path, "screenshot2.png"), "taken");
        ZemDebug.HookEngineLog();

        ui.Press(KeyCode.F9);

        Assert.Equal(1, ui.Game.LinesContaining("screenshot3.png"));
        // Names 1 and 2 were taken beforehand and 3 by the key press, so a direct call gets 4.
        Assert.Equal(Path.Combine(PersistentData.Path, "screenshot4.png"), TakeScreenshot.Take());
    }
}
