/*
 * Follows reports from other parts of the game into MainSettings and checks which of them lead to
 * a settings file. One test runs a whole game from the start scene to shutdown; the others set the
 * bundle state or dispatch the login signals by hand and watch IsChanged, the mark that makes Save
 * write.
 */
using Engine;

namespace Game.Tests;

/// <summary>What the settings store hears from the rest of the game in a run, and when that is worth a file.</summary>
[Collection("Game")]
public sealed class SettingsFirstRunTests
{
    [Fact]
    public void AFirstStartThatChangesNoSettingLeavesNoSettingsFileOnAGoodExit()
    {
        using var flow = new FlowGame(withInterface: false);

        // Without an interface there is no preloader: the first level is asked for as its continuation would.
        flow.Open(FlowScenes.START_SCENE_NAME);
        flow.UntilScene(GameManager.MAIN_MENU_SCENE_NAME);
        GameManager.LoadLevel(RegionManager.GetFirstLevelInfo());
        flow.UntilState(GameManager.GameState.Playing);
        // Leaves the game the regular way, so the files can be judged only after this call.
        Runtime.Shutdown();

        // The profiles file proves that the exit did save, so the missing settings file below is
        // not just a save that never ran.
        Assert.True(File.Exists(flow.ProfilesPath));
        Assert.True(MainSettings.IsBundlesCached, "a build without bundles counts as all cached");
        Assert.False(File.Exists(flow.SettingsPath), "no setting changed");
    }

    [Fact]
    public void TheBundleManagersFirstReportIsTakenQuietly_ALaterChangeIsWritten()
    {
        using var sandbox = new SettingsSandbox();

        // The value really goes from false to true here, yet it is not marked, being the first
        // report.
        MainSettings.IsBundlesCached = true;
        Assert.False(MainSettings.IsChanged);
        MainSettings.IsBundlesCached = false;
        Assert.True(MainSettings.IsChanged);
        // Back at the first reported value, but the mark from the change before remains, so the
        // save still writes.
        MainSettings.IsBundlesCached = true;
        MainSettings.Save();

        Assert.True(sandbox.ReadFile().isBundlesCached);
    }

    [Fact]
    public void TheSocialNetworksLoginSignalsReachTheStoreOnce()
    {
        using var sandbox = new SettingsSandbox();

        FBManager.OnFacebookLoginResult.Dispatch(false);
        Assert.False(MainSettings.IsChanged);

        FBManager.OnFacebookLoginResult.Dispatch(true);
        Assert.True(MainSettings.IsFacebookLogin);
        // A count of one also shows that a single listener is attached; a second one would log the
        // line again.
        Assert.Equal(1, sandbox.LinesContaining("Facebook Login State: True"));
        MainSettings.Save();
        Assert.True(sandbox.ReadFile().isFacebookLogin);

        FBManager.OnFacebookLogout.Dispatch();
        Assert.False(MainSettings.IsFacebookLogin);
        Assert.True(MainSettings.IsChanged);
    }
}
