using Engine;

namespace Game;

/// <summary>A badge for menu buttons: lit while the current profile has more than <see cref="SHOWN_LIMIT"/> experience points to spend.</summary>
public sealed class UIUpgradeChecker : CachedComponent
{
    public const int SHOWN_LIMIT = 3;

    public Sprite? signSprite;

    public void UpdateSign() =>
        UIExtensions.SetActive(signSprite, ProfileManager.CurrentProfile is { } profile && profile.ExperiencePoints > SHOWN_LIMIT);

    protected override void OnEnable() => UpdateSign();

    protected override void OnFrame() => UpdateSign();
}
