using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// Records the window into a video in the data folder's "Videos" with the system's ffmpeg. Ten times a
/// second it asks the backend for a screenshot; each one, once drawn, is fed to an ffmpeg process from a
/// worker thread and deleted, so a long recording never piles pictures up. Without ffmpeg, or without a
/// window, it reports itself not ready. Its sharing view is the folder that holds the videos.
/// </summary>
public sealed class FfmpegVideoRecorder : IVideoRecorder
{
    public const string VIDEO_FOLDER_NAME = "Videos";
    public const int FRAMES_PER_SECOND = 10;

    private const int OwnLimitMinutes = 10;
    private const string FrameFolderPrefix = "frames-";

    // Uncompressed: the window's picture is written on the game's thread, and compressing it there would slow every frame.
    private const string FrameExtension = ".bmp";

    private readonly Func<string, bool> openFolder;
    private readonly Action<string>? capture;
    private readonly string ffmpegPath;
    private bool? supported;
    private bool readinessTold;
    private Action<bool>? readyListeners;
    private int maxFrames = OwnLimitMinutes * 60 * FRAMES_PER_SECOND;
    private Encoding? current;
    private Encoding? finishing;
    private string? finishedReport;
    private string? lastVideoPath;

    /// <param name="openFolder">Shows a folder to the player: the sharing view.</param>
    /// <param name="capture">Writes a picture of the screen as BMP to the path by the next frame; the window's screenshot when null.</param>
    /// <param name="ffmpegPath">The ffmpeg program, looked up on the path when it is a bare name.</param>
    public FfmpegVideoRecorder(Func<string, bool> openFolder, Action<string>? capture = null, string ffmpegPath = "ffmpeg")
    {
        this.openFolder = openFolder;
        this.capture = capture;
        this.ffmpegPath = ffmpegPath;
    }

    /// <summary>Told again on the next frame to whoever starts listening, so a manager made later still learns it.</summary>
    public event Action<bool>? ReadyForRecording
    {
        add
        {
            readyListeners += value;
            readinessTold = false;
        }
        remove => readyListeners -= value;
    }

    public event Action? RecordingStarted;

    public event Action? RecordingStopped;

    public event Action? SharingViewClosed;

    /// <summary>Headless there is no window to take pictures of.</summary>
    public bool IsRecordingSupported => supported ??= (capture != null || Runtime.Backend is not HeadlessBackend) && FfmpegAnswers();

    public bool IsRecording => current is { IsStopped: false };

    public string? LastVideoPath
    {
        get
        {
            lock (this)
                return lastVideoPath;
        }
    }

    public static string VideoFolder => Path.Combine(PersistentData.Path, VIDEO_FOLDER_NAME);

    public void SetMaxRecordingMinutes(int minutes) => maxFrames = Math.Max(1, minutes) * 60 * FRAMES_PER_SECOND;

    public void StartRecording()
    {
        if (IsRecording || !IsRecordingSupported)
            return;
        try
        {
            current = Encoding.Begin(ffmpegPath, VideoFolder, NewVideoName(), this, capture ?? Runtime.Backend.RequestScreenshot);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning("Recording not started: " + exception.Message);
            return;
        }
        RecordingStarted?.Invoke();
    }

    public void StopRecording()
    {
        if (!IsRecording)
            return;
        current!.IsStopped = true;
        RecordingStopped?.Invoke();
    }

    public void ShowSharingView()
    {
        Directory.CreateDirectory(VideoFolder);
        openFolder(VideoFolder);
        SharingViewClosed?.Invoke();
    }

    public void OnFrame()
    {
        if (!readinessTold)
        {
            readinessTold = true;
            readyListeners?.Invoke(IsRecordingSupported);
        }
        ReportFinished();
        if (current == null)
            return;
        // The picture asked for last frame has been drawn by now.
        current.QueueLastRequested();
        if (current.IsStopped)
        {
            current.Finish();
            finishing = current;
            current = null;
            return;
        }
        if (current.FrameCount >= maxFrames)
        {
            StopRecording();
            return;
        }
        current.RequestFrameIfDue(Time.realtimeSinceStartup);
    }

    public void Close(TimeSpan wait)
    {
        if (current != null)
        {
            current.QueueLastRequested();
            StopRecording();
            current.Finish();
            finishing = current;
            current = null;
        }
        // The encoding runs on a background thread: without the wait the program's end would cut the video
        // off before ffmpeg wrote its index.
        if (finishing != null && !finishing.WaitUntilWritten(wait))
            EngineLog.Warning("Video not completed before the program closed.");
        finishing = null;
        ReportFinished();
    }

    private void Finished(string? videoPath, string report)
    {
        lock (this)
        {
            if (videoPath != null)
                lastVideoPath = videoPath;
            finishedReport = report;
        }
    }

    // The worker thread only leaves its report; the log is written from the game's thread.
    private void ReportFinished()
    {
        string? report;
        lock (this)
        {
            report = finishedReport;
            finishedReport = null;
        }
        if (report != null)
            EngineLog.Log(report);
    }

    private static string NewVideoName() =>
        "video-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..6] + ".mp4";

    private bool FfmpegAnswers()
    {
        try
        {
            var start = new ProcessStartInfo(ffmpegPath) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-hide_banner");
            start.ArgumentList.Add("-version");
            using var process = Process.Start(start);
            if (process == null)
                return false;
            process.StandardOutput.ReadToEnd();
            return process.WaitForExit(5000) && process.ExitCode == 0;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            EngineLog.Log("No video recording: ffmpeg was not found.");
            return false;
        }
    }

    /// <summary>One recording: its frame folder, the queue of drawn frames and the ffmpeg process they are fed to.</summary>
    private sealed class Encoding
    {
        private static readonly TimeSpan FrameWait = TimeSpan.FromSeconds(1);

        private readonly BlockingCollection<string> drawnFrames = [];
        private readonly string frameFolder;
        private readonly string videoPath;
        private readonly Process process;
        private readonly FfmpegVideoRecorder owner;
        private readonly Action<string> capture;
        private readonly ManualResetEventSlim videoWritten = new();
        private string? lastRequested;
        private double nextCapture = double.NegativeInfinity;

        private Encoding(string frameFolder, string videoPath, Process process, FfmpegVideoRecorder owner, Action<string> capture)
        {
            this.frameFolder = frameFolder;
            this.videoPath = videoPath;
            this.process = process;
            this.owner = owner;
            this.capture = capture;
        }

        public bool IsStopped { get; set; }

        public int FrameCount { get; private set; }

        public static Encoding Begin(string ffmpegPath, string videoFolder, string videoName, FfmpegVideoRecorder owner, Action<string> capture)
        {
            var frameFolder = Path.Combine(videoFolder, FrameFolderPrefix + Path.GetFileNameWithoutExtension(videoName));
            Directory.CreateDirectory(frameFolder);
            var videoPath = Path.Combine(videoFolder, videoName);
            var process = Process.Start(StartInfo(ffmpegPath, videoPath)) ?? throw new InvalidOperationException("ffmpeg did not start");
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            var encoding = new Encoding(frameFolder, videoPath, process, owner, capture);
            new Thread(encoding.Feed) { IsBackground = true, Name = "Video encoding" }.Start();
            return encoding;
        }

        public void RequestFrameIfDue(double now)
        {
            if (now < nextCapture)
                return;
            // Keep the pace without catching up in bursts after a slow frame.
            nextCapture = Math.Max(nextCapture + 1d / FRAMES_PER_SECOND, now);
            lastRequested = Path.Combine(frameFolder, "frame" + FrameCount.ToString("00000", CultureInfo.InvariantCulture) + FrameExtension);
            FrameCount++;
            capture(lastRequested);
        }

        public void QueueLastRequested()
        {
            if (lastRequested != null)
                drawnFrames.Add(lastRequested);
            lastRequested = null;
        }

        public void Finish() => drawnFrames.CompleteAdding();

        public bool WaitUntilWritten(TimeSpan wait) => videoWritten.Wait(wait);

        private static ProcessStartInfo StartInfo(string ffmpegPath, string videoPath)
        {
            var start = new ProcessStartInfo(ffmpegPath) { RedirectStandardInput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in new[]
            {
                "-y", "-hide_banner", "-loglevel", "error",
                "-f", "image2pipe", "-framerate", FRAMES_PER_SECOND.ToString(CultureInfo.InvariantCulture), "-c:v", "bmp", "-i", "-",
                "-vf", "scale=trunc(iw/2)*2:trunc(ih/2)*2,format=yuv420p", "-c:v", "mpeg4", "-q:v", "4", videoPath,
            })
                start.ArgumentList.Add(argument);
            return start;
        }

        private void Feed()
        {
            var written = 0;
            try
            {
                var input = process.StandardInput.BaseStream;
                foreach (var frame in drawnFrames.GetConsumingEnumerable())
                {
                    if (!WaitFor(frame))
                        continue;
                    input.Write(File.ReadAllBytes(frame));
                    File.Delete(frame);
                    written++;
                }
                input.Close();
                process.WaitForExit();
                var made = process.ExitCode == 0 && written > 0 && File.Exists(videoPath);
                owner.Finished(made ? videoPath : null, made
                    ? "Video saved: " + videoPath + " (" + written.ToString(CultureInfo.InvariantCulture) + " frames)."
                    : "Video not saved: ffmpeg ended with code " + process.ExitCode.ToString(CultureInfo.InvariantCulture) + " after " + written.ToString(CultureInfo.InvariantCulture) + " frames.");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                owner.Finished(null, "Video not saved: " + exception.Message);
            }
            finally
            {
                process.Dispose();
                TryDeleteFolder();
                videoWritten.Set();
            }
        }

        private static bool WaitFor(string frame)
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(frame))
            {
                if (waited.Elapsed > FrameWait)
                    return false;
                Thread.Sleep(10);
            }
            return true;
        }

        private void TryDeleteFolder()
        {
            try
            {
                Directory.Delete(frameFolder, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A frame still being drawn keeps the folder; the next recording has its own.
            }
        }
    }
}
