/*
 * Keeps a label in step with the current profile's experience by comparing the points with the
 * last count on every frame and writing the text again only when they differ.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>Shows the current profile's experience: the lifetime total, the spendable part, or the total over the catalogue's most.</summary>
public sealed class UIExperienceCounter : CachedComponent
{
    public enum DisplayType
    {
        MinMax = 0,
        Total = 1,
        Unspent = 2,
    }

    public DisplayType displayType = DisplayType.Total;
    public Label? labelCount;

    /// <summary>
    /// Starts at -1, which no count of zero or more equals, so a profile that appears after
    /// OnEnable still gets its first text from OnFrame.
    /// </summary>
    private int experienceCount = -1;
    private int maxExperience;

    public void UpdateCounter()
    {
        var profile = ProfileManager.CurrentProfile;
        if (profile == null)
            return;
        // Stored before the label is checked; otherwise a counter without a label would call this
        // again on every frame.
        experienceCount = CountOf(profile);
        if (labelCount == null)
            return;
        labelCount.Text = displayType switch
        {
            DisplayType.Unspent => profile.ExperiencePoints.ToString(CultureInfo.InvariantCulture),
            DisplayType.Total => profile.TotalGainedExperiencePoints.ToString(CultureInfo.InvariantCulture),
            _ => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", experienceCount, maxExperience),
        };
    }

    protected override void OnEnable()
    {
        // Worked out on enabling only, so a change in the number of levels shows after the counter
        // is enabled again.
        maxExperience = RegionManager.TotalLevelCount * Profile.MAX_EXP_PER_LEVEL;
        UpdateCounter();
    }

    protected override void OnFrame()
    {
        var profile = ProfileManager.CurrentProfile;
        if (profile != null && experienceCount != CountOf(profile))
            UpdateCounter();
    }

    private int CountOf(Profile profile) =>
        displayType == DisplayType.Total ? profile.TotalGainedExperiencePoints : profile.ExperiencePoints;
}
