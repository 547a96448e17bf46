using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>
/// A skill's cooldown, over and over on real time: a dark pie over the icon shrinks clockwise while
/// a label counts the tenths down, then the icon stands ready for a moment.
/// </summary>
public sealed class CooldownSweep : Component
{
    private int shownTenths = -1;

    public float CooldownSeconds { get; set; } = 3f;

    public float ReadySeconds { get; set; } = 1f;

    public Sprite? Shade { get; set; }

    public Label? Readout { get; set; }

    protected override void OnFrame()
    {
        var cycle = CooldownSeconds + ReadySeconds;
        if (cycle <= 0f)
            return;
        var remaining = MathF.Max(0f, CooldownSeconds - Time.unscaledTime % cycle);
        if (Shade != null)
            Shade.FillAmount = CooldownSeconds > 0f ? remaining / CooldownSeconds : 0f;
        var tenths = (int)MathF.Ceiling(remaining * 10f);
        // A new text only when the tenths change.
        if (Readout == null || tenths == shownTenths)
            return;
        shownTenths = tenths;
        Readout.Text = tenths > 0 ? string.Create(CultureInfo.InvariantCulture, $"{tenths / 10f:0.0} s") : "Ready";
    }
}
