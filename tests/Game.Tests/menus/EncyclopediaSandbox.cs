using Engine;

namespace Game.Tests;

/// <summary>The interface sandbox with a current profile that has met the given mobs, and the encyclopedias made on demand.</summary>
internal sealed class EncyclopediaSandbox : IDisposable
{
    private readonly UiSandbox ui;

    public EncyclopediaSandbox(params MobTypes[] metMobs)
    {
        GameState.Reset();
        ui = new UiSandbox();
        Profile = new Profile();
        foreach (var mob in metMobs)
            Profile.UnlockMob(mob);
        ProfileManager.SetProfile(Profile);
        // The towers open as on the first level.
        Profile.Update(RegionManager.GetFirstLevelInfo());
    }

    public Profile Profile { get; }

    public static MobTypes[] ForestMobs => MobManager.GetMobTypes(RegionTypes.Forest);

    public UIHelpMobPanel MobPanel => UIManager.GetPanel<UIHelpMobPanel>() ?? throw new InvalidOperationException("No mob encyclopedia.");

    public UIHelpTowerPanel TowerPanel => UIManager.GetPanel<UIHelpTowerPanel>() ?? throw new InvalidOperationException("No tower encyclopedia.");

    public UIHelpMobGrid Grid => MobPanel.mobGrid!;

    public void Frames(int count) => ui.Frames(count);

    /// <summary>Shows the mob encyclopedia above a stand-in opener and lets its first frames run.</summary>
    public UIBasePanel OpenFromOpener()
    {
        var opener = UIManager.GetPanel<UIPausePanel>() ?? throw new InvalidOperationException("No opener.");
        opener.Show();
        Frames(2);
        UIManager.ShowInstead(UIPanelType.UIHelpMobPanel, opener, 0);
        Frames(3);
        return opener;
    }

    public static string IconOf(UIHelpMobButton button) => button.mobIcon!.SpriteName!;

    public void Dispose()
    {
        ui.Dispose();
        GameState.Reset();
    }
}
