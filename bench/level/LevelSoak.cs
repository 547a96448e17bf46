using System.Diagnostics;
using System.Globalization;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The longest shipped level (or the one named) with 30 towers built by script, drawn in the real window for
/// 10,000 frames of 1/60 game s each, in a small window so a software renderer gets through them in minutes: the resident memory and the managed heap at frame 3,000 and at the end, how much the resident
/// memory grew between them, and the bytes allocated per frame over the last stretch.
/// </summary>
public static class LevelSoak
{
    public const string Command = "level-soak";

    private const int Frames = 10_000;
    private const int EarlyFrame = 3_000;
    private const int ReportEvery = 1_000;
    // Flat means the resident memory at the end within this share of what it was at the early frame.
    private const double Tolerance = 0.05;
    private const int Width = 640;
    private const int Height = 360;

    public static int Run(string? scene)
    {
        return TowersInWindow.Run(Command, scene, () => new RaylibBackend(Width, Height, targetFps: 0), (run, _, level) =>
        {
            var early = default(Checkpoint);
            var last = Checkpoint.Take(0, 0);
            for (var frame = 1; frame <= Frames; frame++)
            {
                run.Frame();
                if (frame % ReportEvery != 0)
                    continue;
                var now = Checkpoint.Take(frame, (GC.GetTotalAllocatedBytes(true) - last.Allocated) / (double)ReportEvery);
                Console.WriteLine(now.ToString());
                if (frame == EarlyFrame)
                    early = now;
                last = now;
            }
            var growth = (double)last.Resident / early.Resident - 1d;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Command}: {level}, resident memory {Megabytes(early.Resident):0.0} MB at frame {EarlyFrame}, {Megabytes(last.Resident):0.0} MB at frame {Frames}: {growth:+0.0%;-0.0%} (flat within {Tolerance:0%}: {(Math.Abs(growth) <= Tolerance ? "yes" : "no")})"));
            return Math.Abs(growth) <= Tolerance ? 0 : 1;
        });
    }

    private static double Megabytes(long bytes) => bytes / (1024d * 1024d);

    private readonly record struct Checkpoint(int Frame, long Resident, long Heap, long Allocated, double BytesPerFrame)
    {
        public static Checkpoint Take(int frame, double bytesPerFrame)
        {
            using var process = Process.GetCurrentProcess();
            return new Checkpoint(frame, process.WorkingSet64, GC.GetTotalMemory(false), GC.GetTotalAllocatedBytes(true), bytesPerFrame);
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Command}: frame {Frame}: resident {Megabytes(Resident):0.0} MB, managed heap {Megabytes(Heap):0.0} MB, {BytesPerFrame:0} bytes allocated per frame since the last line, {GC.CollectionCount(0)} collections");
    }
}
