using Engine;

namespace Game;

/// <summary>The lit look of a region button: the region tabs act as a radio group that starts on the last played region.</summary>
public sealed class UIHelpMobRegionToggle : CachedComponent
{
    private static UIHelpMobRegionToggle? lastPressedToggle;

    public Toggle? toggle;
    public RegionTypes region;

    internal static void ResetState() => lastPressedToggle = null;

    public void OnClick()
    {
        if (lastPressedToggle != this)
        {
            if (lastPressedToggle.IsAlive() && lastPressedToggle!.toggle != null)
                lastPressedToggle.toggle.Value = false;
            lastPressedToggle = this;
        }
        if (toggle != null)
            toggle.Value = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var isOn = region == UIHelpMobPanel.LastPlayedRegion;
        if (toggle != null)
            toggle.Value = isOn;
        if (isOn)
            lastPressedToggle = this;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (lastPressedToggle == this)
            lastPressedToggle = null;
    }
}
