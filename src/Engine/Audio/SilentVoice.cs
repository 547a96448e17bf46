/*
 * Works out a voice's position on demand from its start time and the clock reading each caller
 * passes in, so all readings must come from one clock.
 */
namespace Engine;

/// <summary>A voice of the silent device: where its clip would have got to on the real-time clock.</summary>
internal sealed class SilentVoice
{
    private double startedAt;
    private double? pausedAt;

    public SilentVoice(AudioClip clip, float volume, bool loop, double now)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
        startedAt = now;
    }

    public AudioClip Clip { get; }

    public float Volume { get; set; }

    public bool Loop { get; }

    public bool IsPaused => pausedAt != null;

    /// <summary>
    /// A repeated pause keeps the first moment, so the position stays frozen there.
    /// </summary>
    public void Pause(double now) => pausedAt ??= now;

    public void Resume(double now)
    {
        // Shifting the start leaves the pause out: started at 10, paused at 12, resumed at 15
        // gives 13, so 2 seconds have still elapsed.
        if (pausedAt is { } paused)
            startedAt += now - paused;
        pausedAt = null;
    }

    public bool IsPlaying(double now) => pausedAt == null && (Loop || Elapsed(now) < Clip.length);

    public float Time(double now)
    {
        var elapsed = Elapsed(now);
        // A zero length would make the looped remainder NaN.
        if (Clip.length <= 0f)
            return 0f;
        return (float)(Loop ? elapsed % Clip.length : Math.Min(elapsed, Clip.length));
    }

    private double Elapsed(double now) => Math.Max(0d, (pausedAt ?? now) - startedAt);
}
