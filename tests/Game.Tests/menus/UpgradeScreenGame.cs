using Engine;

namespace Game.Tests;

/// <summary>
/// The interface between levels with the two upgrade screens and the packaged upgrade table; the profile is at the
/// end of the campaign (every tower line and skill open) with the experience given. It records the analytics events.
/// </summary>
internal sealed class UpgradeScreenGame : IDisposable
{
    private readonly HeadlessGame game = new();

    public UpgradeScreenGame(int experience)
    {
        UITemplates.Register();
        _ = UIManager.Instance;
        Services.Analytics = Analytics;
        Profile = OpenProfile(experience);
        ProfileManager.SetProfile(Profile);
        game.Frames(2);
    }

    public Profile Profile { get; }

    public RecordingAnalyticsSink Analytics { get; } = new();

    public static UIUpgradeTowerPanel Towers => UIManager.GetPanel<UIUpgradeTowerPanel>() ?? throw new InvalidOperationException("No tower upgrade screen.");

    public static UIUpgradeSkillPanel Skills => UIManager.GetPanel<UIUpgradeSkillPanel>() ?? throw new InvalidOperationException("No skill upgrade screen.");

    /// <summary>A profile with every tower line and skill open.</summary>
    public static Profile OpenProfile(int experience)
    {
        var profile = new Profile();
        profile.SetLastPassedLevel(RegionManager.GetLastLevelInfo());
        profile.Update(profile.LastPassedLevelInfo);
        profile.ExperiencePoints = experience;
        return profile;
    }

    public static UIUpgradeButton TowerPack(TowerUpgradeTypes line, int pack) =>
        Towers.GetList(line)?.GetUpgradeButton(pack) ?? throw new InvalidOperationException($"No button for {line} pack {pack}.");

    public static UIUpgradeButton SkillPack(SkillTypes skill, int pack) =>
        Skills.GetList(skill)?.GetUpgradeButton(pack) ?? throw new InvalidOperationException($"No button for {skill} pack {pack}.");

    public void Frames(int count) => game.Frames(count);

    /// <summary>Shows the screen as its opener would and lets it settle.</summary>
    public void Open(UIUpgradePanel screen)
    {
        screen.ShowAboveAll();
        game.Frames(2);
    }

    /// <summary>Taps the pack (selects it) and presses Buy on the screen's detail pane.</summary>
    public void Buy(UIUpgradePanel screen, UIUpgradeButton pack)
    {
        pack.Select();
        screen.upgradeInfo!.OnUpgrade();
        game.Frames(1);
    }

    public void Dispose()
    {
        Services.RestoreDefaults();
        game.Dispose();
    }
}
