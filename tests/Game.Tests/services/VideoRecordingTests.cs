/*
 * Runs FfmpegVideoRecorder against the real ffmpeg, feeding it generated bitmaps, and measures the
 * resulting file with ffprobe. Each test steps the recorder by hand through OnFrame, since no game
 * loop does it here, and game.Frame advances the game by a sixtieth of a second per picture. The
 * first two tests need the tools and end early on a machine without them, except on CI, where that
 * is a failure. The third passes a program name that does not exist to reach the state where the
 * recorder is not ready.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>The desktop's recorder with the system's ffmpeg: pictures in, a video file out that ffprobe reads.</summary>
[Collection("Game")]
public sealed class VideoRecordingTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 320;
    private const int Height = 180;
    private readonly HeadlessGame game = new();
    private readonly List<string> openedFolders = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void AThreeSecondRecordingMakesAVideoOfThreeSecondsInTheDataFolder()
    {
        if (!ToolAnswers("ffprobe", "-version"))
        {
            // Returning early counts as a pass, so a CI machine without the tools has to fail here
            // or the recorder would go untested unnoticed.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI installs ffmpeg, so the recording must be tested there.");
            output.WriteLine("Skipped: ffmpeg and ffprobe are not installed.");
            return;
        }
        // The picture callback captures this variable, not its value, so the loop below must reuse
        // it as its counter; a counter of its own would make all pictures equal.
        var frame = 0;
        var recorder = new FfmpegVideoRecorder(folder => { openedFolders.Add(folder); return true; }, path => WritePicture(path, frame));
        var readiness = new List<bool>();
        recorder.ReadyForRecording += readiness.Add;
        // Readiness is reported from the first OnFrame, so the handler has to be subscribed before
        // it.
        recorder.OnFrame();
        Assert.Equal([true], readiness);

        recorder.StartRecording();
        // 180 frames of 1/60 s make 3 seconds of game time, which the duration check below allows
        // to be off by 0.2 s.
        for (frame = 0; frame < 180; frame++)
        {
            game.Frame(1d / 60d);
            recorder.OnFrame();
        }
        recorder.StopRecording();
        recorder.OnFrame();
        var video = WaitForVideo(recorder);

        Assert.StartsWith(Path.Combine(PersistentData.Path, FfmpegVideoRecorder.VIDEO_FOLDER_NAME), video, StringComparison.Ordinal);
        var seconds = double.Parse(Probe(video, "format=duration"), CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 2.8, 3.2);
        Assert.Equal($"{Width},{Height}", Probe(video, "stream=width,height"));
        // The video must be the only entry in its folder, so pictures or other working files left
        // beside it fail the test.
        Assert.Equal([video], Directory.GetFileSystemEntries(Path.GetDirectoryName(video)!));

        recorder.ShowSharingView();
        Assert.Equal([Path.GetDirectoryName(video)!], openedFolders);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheProgramWhileRecordingOrEncoding_WaitsUntilTheVideoIsComplete(bool stoppedBefore)
    {
        if (!ToolAnswers("ffprobe", "-version"))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI installs ffmpeg, so the recording must be tested there.");
            output.WriteLine("Skipped: ffmpeg and ffprobe are not installed.");
            return;
        }
        var frame = 0;
        var recorder = new FfmpegVideoRecorder(_ => true, path => WritePicture(path, frame));
        recorder.OnFrame();
        recorder.StartRecording();
        // 60 frames of 1/60 s give one second of video, hence the range of 0.8 to 1.2 at the end.
        for (frame = 0; frame < 60; frame++)
        {
            game.Frame(1d / 60d);
            recorder.OnFrame();
        }
        // With false, Close meets a recording that is still running; with true, the recording has
        // been stopped and has had one frame to go on from there.
        if (stoppedBefore)
        {
            recorder.StopRecording();
            recorder.OnFrame();
        }

        recorder.Close(TimeSpan.FromSeconds(60));

        // No frame runs after the close: the video is there when it returns.
        var video = recorder.LastVideoPath;
        Assert.NotNull(video);
        Assert.False(recorder.IsRecording);
        Assert.InRange(double.Parse(Probe(video, "format=duration"), CultureInfo.InvariantCulture), 0.8, 1.2);
    }

    [Fact]
    public void WithoutFfmpegTheRecorderIsNotReadyAndStartsNothing()
    {
        // The picture callback does nothing because no recording may start, so no picture is
        // needed.
        var recorder = new FfmpegVideoRecorder(_ => true, _ => { }, ffmpegPath: "no-such-ffmpeg-program");
        var readiness = new List<bool>();
        recorder.ReadyForRecording += readiness.Add;

        recorder.OnFrame();
        recorder.StartRecording();

        Assert.Equal([false], readiness);
        Assert.False(recorder.IsRecording);
    }

    /// <summary>
    /// Keeps calling OnFrame while it waits, because the test thread is the only one that steps the
    /// recorder. The limit of a minute is real time, and running past it throws instead of
    /// returning null.
    /// </summary>
    private static string WaitForVideo(FfmpegVideoRecorder recorder)
    {
        var waited = Stopwatch.StartNew();
        while (recorder.LastVideoPath == null && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(50);
            recorder.OnFrame();
        }
        return recorder.LastVideoPath ?? throw new Xunit.Sdk.XunitException("No video within a minute.");
    }

    /// <summary>A picture whose bar moves with the frame, so the frames differ: a 24-bit BMP, rows from the bottom.</summary>
    private static void WritePicture(string path, int frame)
    {
        const int HeaderBytes = 54;
        // BMP rows are padded to a multiple of 4 bytes. 320 * 3 = 960 already is one, so no
        // padding is written; a Width that is not a multiple of 4 would need it.
        var stride = Width * 3;
        var bytes = new byte[HeaderBytes + stride * Height];
        void Write32(int at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        bytes[0] = (byte)'B';
        bytes[1] = (byte)'M';
        Write32(2, bytes.Length);
        Write32(10, HeaderBytes);
        Write32(14, 40);
        Write32(18, Width);
        Write32(22, Height);
        // Planes and bits per pixel are 16-bit fields; only their low bytes are set, as the new
        // array is already zero.
        bytes[26] = 1;
        bytes[28] = 24;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var at = HeaderBytes + y * stride + x * 3;
                // The product is taken before the remainder, so the bar's centre moves 2 pixels a
                // frame and wraps at the width: frame 100 centres it at 200 and lights x from 191
                // to 209, frame 160 puts it back at 0.
                var bar = Math.Abs(x - frame * 2 % Width) < 10;
                // BMP stores a pixel as blue, green, red.
                bytes[at] = 90;
                bytes[at + 1] = (byte)(y * 255 / Height);
                bytes[at + 2] = bar ? (byte)255 : (byte)30;
            }
        }
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Returns the first line ffprobe prints for the asked entries, without a trailing comma, so a
    /// size reads "320,180". Arguments go through ArgumentList one by one, so a video path with
    /// spaces needs no quoting.
    /// </summary>
    private static string Probe(string video, string entries)
    {
        var start = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-v", "error", "-select_streams", "v:0", "-show_entries", entries, "-of", "csv=p=0", video })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // The output is read to its end before the wait, because a child that fills the pipe would
        // otherwise block and never exit.
        var text = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return text.Split('\n')[0].Trim().TrimEnd(',');
    }

    /// <summary>
    /// True only if the tool starts and exits with 0. Process.Start throws Win32Exception when the
    /// program cannot be found, which is the answer "not installed" and not an error.
    /// </summary>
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
}
