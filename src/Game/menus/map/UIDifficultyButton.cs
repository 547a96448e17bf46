using Engine;

namespace Game;

/// <summary>One of the difficulty switches: the one that is on names the current profile's difficulty.</summary>
public sealed class UIDifficultyButton : CachedComponent
{
    private static UIDifficultyButton? lastPressed;

    public Toggle? toggle;
    public DifficultyTypes difficulty;

    // Set while this class moves toggles itself, so those changes are not taken for taps.
    private static bool isMoving;

    public static UIDifficultyButton? LastPressed => lastPressed.IsAlive() ? lastPressed : null;

    /// <summary>Moves the mark here and sets the profile's difficulty; the flow's next save keeps it.</summary>
    public void OnClick()
    {
        isMoving = true;
        try
        {
            if (toggle != null)
                toggle.Value = true;
            var previous = LastPressed;
            if (previous == this)
                return;
            if (previous?.toggle != null)
                previous.toggle.Value = false;
        }
        finally
        {
            isMoving = false;
        }
        if (ProfileManager.CurrentProfile is { } profile)
            profile.Difficulty = difficulty;
        lastPressed = this;
    }

    internal static void ResetState()
    {
        lastPressed = null;
        isMoving = false;
    }

    /// <summary>A tap flips the toggle; whichever way it went, the tap means this difficulty.</summary>
    protected override void OnCreate() => toggle?.Changed.Add(OnToggleChanged);

    protected override void OnEnable()
    {
        var profile = ProfileManager.CurrentProfile;
        if (profile == null || toggle == null)
            return;
        isMoving = true;
        toggle.Value = difficulty == profile.Difficulty;
        isMoving = false;
        if (toggle.Value)
            lastPressed = this;
    }

    private void OnToggleChanged()
    {
        if (!isMoving)
            OnClick();
    }

    protected override void OnDestroyed()
    {
        toggle?.Changed.Remove(OnToggleChanged);
        if (lastPressed == this)
            lastPressed = null;
    }
}
