using Engine;

namespace Desktop;

/// <summary>Runs its progress bar from empty to full over and over on real time, with the share in a label.</summary>
public sealed class LoopingProgress : Component
{
    public float Seconds { get; set; } = 5f;

    public Label? Readout { get; set; }

    protected override void OnFrame()
    {
        var bar = GetComponent<ProgressBar>();
        if (bar == null || Seconds <= 0f)
            return;
        bar.Value = Time.unscaledTime % Seconds / Seconds;
        if (Readout != null)
            Readout.Text = Percent.Of(bar.Value);
    }
}
