using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Writes the frame rate to its label every interval, on real time: the mean of the per-frame
/// rates, red below 10, yellow below 30, else green.
/// </summary>
public sealed class UIFrameRate : Component
{
    public static readonly Color Slow = new(1f, 0f, 0f, 1f);
    public static readonly Color Middling = new(1f, 0.92f, 0.016f, 1f);
    public static readonly Color Fast = new(0f, 1f, 0f, 1f);

    public Label? label;
    public float updateInterval = 0.25f;

    private float accum;
    private int frames;
    private float timeleft;
    private float lastUpdateTime;

    public static Color ColorFor(float rate) => rate < 10f ? Slow : rate < 30f ? Middling : Fast;

    public static string TextFor(float rate) => string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", rate);

    protected override void OnFirstFrame()
    {
        if (label == null)
        {
            EngineLog.Warning("UIFrameRate needs a label to write to; it is switched off.");
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
        lastUpdateTime = Time.realtimeSinceStartup;
    }

    protected override void OnFrame()
    {
        var now = Time.realtimeSinceStartup;
        var frameTime = now - lastUpdateTime;
        lastUpdateTime = now;
        // A frame that took no measurable time has no rate; counting it would print infinity.
        if (!(frameTime > 0f))
            return;
        timeleft -= frameTime;
        accum += 1f / frameTime;
        frames++;
        if (timeleft > 0f && timeleft <= updateInterval)
            return;
        var rate = accum / frames;
        if (label != null)
        {
            label.Text = TextFor(rate);
            label.Color = ColorFor(rate);
        }
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }
}
