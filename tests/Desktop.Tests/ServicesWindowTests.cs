using System.Diagnostics;
using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// The outside services in the window, from a fresh start: the first level's pause panel opens the video panel,
/// whose record toggle makes a video of the level in the data folder; the world map's games panel changes its
/// large picture on its timer.
/// </summary>
public sealed class ServicesWindowTests : IDisposable
{
    // A new player's road at 1280x720, as in the flow's window test: the first level's welcome dialog, the HUD's
    // pause button, and on the pause panel its videos button (middle row, right) and its map button.
    private const string WelcomeContinueClick = "920,528@680";
    private const string PauseClick = "1233,38@720";
    private const string VideosClick = "836,386@760";
    private const string MapClick = "790,294@760";

    // On the video panel: the record toggle at the left and the close button below. Recording slows every frame
    // (a picture of the window ten times a second), so the recorded stretch is kept short: the panel, then the
    // level running for about a second of frames, then the panel again to stop.
    private const string RecordClick = "495,375@800";
    private const string CloseClick = "640,500@820";
    private const string ResumeClick = "640,199@840";
    private const string PauseAgainClick = "1233,38@900";
    private const string VideosAgainClick = "836,386@930";
    private const string StopClick = "495,375@960";
    private const string RecordedFrames = "1000";

    // The world map's header button for the maker's games; its panel's large picture (320x180) right of the grid.
    private const string GamesClick = "806,42@1050";
    private const int PictureLeft = 730;
    private const int PictureTop = 250;
    private const int PictureWidth = 320;
    private const int PictureHeight = 180;

    // The panel's picture changes every 4 s, going round the five games: half a second of frames is before the
    // first change even on a slow machine; 300 and 400 frames later (5 s or more at 60 frames a second) it has
    // changed, and no frame rate at which a run ends within its time limit brings both shots round to the
    // first picture again.
    private const int EarlyFrame = 1080;
    private static readonly int[] LateFrames = [1350, 1450];

    // The record toggle's gold face; the HUD's coin at the top left.
    private const int ToggleX = 605;
    private const int ToggleY = 350;
    private const int CoinX = 46;
    private const int CoinY = 38;

    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "td-services-" + Guid.NewGuid().ToString("N"));

    public ServicesWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheVideoPanelRecordsTheFirstLevel_IntoAVideoThatPlaysWithThePanelAndThenTheRunningLevelInIt()
    {
        if (!Display.Require(output))
            return;
        if (!ToolAnswers("ffprobe", "-version") || !ToolAnswers("ffmpeg", "-version"))
        {
            Assert.False(Display.IsCi, "CI installs ffmpeg, so the recording must be tested there.");
            output.WriteLine("Skipped: ffmpeg and ffprobe are not installed.");
            return;
        }
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);

        var run = ProgramRun.Start(
            ["--frames", RecordedFrames, "--click", WelcomeContinueClick, "--click", PauseClick, "--click", VideosClick, "--click", RecordClick,
                "--click", CloseClick, "--click", ResumeClick, "--click", PauseAgainClick, "--click", VideosAgainClick, "--click", StopClick],
            new Dictionary<string, string> { ["TD_DATA_DIR"] = data });

        Assert.True(run.ExitCode == 0, run.ToString());
        // One video, and the pictures it was made of are gone.
        var videos = Path.Combine(data, "Videos");
        var video = Assert.Single(Directory.GetFileSystemEntries(videos));
        Assert.EndsWith(".mp4", video, StringComparison.Ordinal);
        var seconds = double.Parse(Tool("ffprobe", "-v", "error", "-show_entries", "format=duration", "-of", "csv=p=0", video), CultureInfo.InvariantCulture);
        var size = Tool("ffprobe", "-v", "error", "-select_streams", "v:0", "-show_entries", "stream=width,height", "-of", "csv=p=0", video);
        output.WriteLine($"video {Path.GetFileName(video)}: {seconds} s, {size}");
        Assert.Equal("1280,720", size.TrimEnd(','));
        Assert.InRange(seconds, 1d, 120d);
        // Decoded from end to end without a complaint: the file plays.
        Assert.Equal(string.Empty, Tool("ffmpeg", "-v", "error", "-nostats", "-i", video, "-f", "null", "-"));

        var first = Picture(video, 0d, "first.png");
        var middle = Picture(video, seconds * 0.45, "middle.png");
        output.WriteLine($"first: toggle {first[ToggleX, ToggleY]}, coin {first[CoinX, CoinY]}; middle: toggle {middle[ToggleX, ToggleY]}, coin {middle[CoinX, CoinY]}");
        Assert.True(IsGold(first[ToggleX, ToggleY]), "The video does not begin with the video panel whose toggle started it.");
        Assert.False(IsGold(first[CoinX, CoinY]), "The HUD shows while the pause and video panels are open.");
        Assert.True(IsGold(middle[CoinX, CoinY]), "The middle of the video is not the running level with its HUD.");
        Assert.False(IsGold(middle[ToggleX, ToggleY]), "The video panel is still shown in the middle of the video.");
    }

    [Fact]
    public void TheGamesPanelOnTheMap_ChangesItsLargePictureOnItsTimer()
    {
        if (!Display.Require(output))
            return;
        Directory.CreateDirectory(folder);
        var pictures = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "UI", "Textures", "AppIcons"), "*Large.png")
            .Order(StringComparer.Ordinal)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), PngImage.Load);

        var frames = LateFrames.Prepend(EarlyFrame).ToArray();
        var shown = frames.Select(frame =>
        {
            var shot = Path.Combine(folder, $"games-{frame}.png");
            var run = ProgramRun.Start(["--frames", frame.ToString(CultureInfo.InvariantCulture), "--click", WelcomeContinueClick, "--click", PauseClick,
                "--click", MapClick, "--click", GamesClick, "--screenshot", shot]);
            Assert.True(run.ExitCode == 0, run.ToString());
            return ShownPicture(PngImage.Load(shot), pictures);
        }).ToArray();
        output.WriteLine(string.Join("; ", frames.Zip(shown, (frame, picture) => $"frame {frame}: {picture.Name} (off by {picture.Distance:0.0})")));

        Assert.All(shown, picture => Assert.True(picture.Distance < 12d, $"The panel shows no promoted game's picture at full size (nearest {picture.Name}, off by {picture.Distance:0.0})."));
        Assert.Contains(shown.Skip(1), picture => picture.Name != shown[0].Name);
    }

    /// <summary>The packaged large picture nearest to the panel's picture area, with the mean difference of its colours.</summary>
    private static (string Name, double Distance) ShownPicture(PngImage shot, IReadOnlyDictionary<string, PngImage> pictures) =>
        pictures.Select(picture => (picture.Key, Distance(shot, picture.Value))).MinBy(match => match.Item2);

    // Sampled inside the rounded corners, where the picture is drawn one to one.
    private static double Distance(PngImage shot, PngImage picture)
    {
        var total = 0d;
        var count = 0;
        for (var y = PictureHeight / 10; y < PictureHeight * 9 / 10; y += 6)
        {
            for (var x = PictureWidth / 10; x < PictureWidth * 9 / 10; x += 6)
            {
                var seen = shot[PictureLeft + x, PictureTop + y];
                var packed = picture[x, y];
                total += Math.Abs(seen.R - packed.R) + Math.Abs(seen.G - packed.G) + Math.Abs(seen.B - packed.B);
                count += 3;
            }
        }
        return total / count;
    }

    /// <summary>The video's picture at the given second, written as PNG into the test's folder.</summary>
    private PngImage Picture(string video, double second, string name)
    {
        var path = Path.Combine(folder, name);
        Tool("ffmpeg", "-v", "error", "-nostats", "-y", "-ss", second.ToString("0.###", CultureInfo.InvariantCulture), "-i", video, "-frames:v", "1", path);
        return PngImage.Load(path);
    }

    /// <summary>Runs the tool and answers what it printed (its errors when it printed nothing else); it must succeed.</summary>
    private static string Tool(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} failed: {errors.Result}");
        return text.Length > 0 ? text : errors.Result.Trim();
    }

    private static bool ToolAnswers(string tool, string argument)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, argument) { RedirectStandardOutput = true, RedirectStandardError = true });
            process!.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static bool IsGold((byte R, byte G, byte B) pixel) => pixel.R > 180 && pixel.G > 120 && pixel.B < 150;
}
