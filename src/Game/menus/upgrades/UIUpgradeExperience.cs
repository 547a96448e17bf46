using System.Globalization;
using Engine;

namespace Game;

/// <summary>The upgrade screens' own experience counter: the current profile's spendable points, rewritten only when they change.</summary>
public sealed class UIUpgradeExperience : CachedComponent
{
    public Label? label;

    private int shownPoints = -1;

    /// <summary>The number shown; 0 without a profile.</summary>
    public int ShownPoints => Math.Max(shownPoints, 0);

    public void UpdateCount()
    {
        var points = ProfileManager.CurrentProfile?.ExperiencePoints ?? 0;
        if (points == shownPoints || label == null)
            return;
        shownPoints = points;
        label.Text = points.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => UpdateCount();

    protected override void OnFrame() => UpdateCount();
}
