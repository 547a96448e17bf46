/*
 * Drives the debug overlay through whole frames and reads its labels. Build.settings.isTest
 * decides whether it shows, and HookEngineLog carries engine messages into the game log, which
 * works with or without an overlay. The last test builds its own panel from a template to switch
 * the log window off.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class DebugOverlayTests : IDisposable
{
    private readonly UiSandbox ui = new();

    public void Dispose()
    {
        ui.Dispose();
    }

    /// <summary>
    /// Includes inactive objects, because a release build hides the overlay and the tests still
    /// need to look at it.
    /// </summary>
    private UIDebugPanel Overlay => ui.Manager.SceneObject.GetComponentInChildren<UIDebugPanel>(includeInactive: true)!;

    [Fact]
    public void ATestBuildShowsTheRevision_AnEmptyLevelOutsideALevel_TheLogWindowAndTheFrameRate()
    {
        Build.settings.isTest = true;
        ZemDebug.HookEngineLog();
        // A frame runs before anything is logged, so the overlay is already up when the lines
        // arrive.
        ui.Frame();

        ZemDebug.Log("tower built");
        EngineLog.Warning("engine speaks");
        ui.Frames(30);

        Assert.True(Overlay.SceneObject.ActiveInHierarchy);
        Assert.Equal("Rev.5908", Overlay.revisionLabel!.Text);
        Assert.Equal(string.Empty, Overlay.levelInfoLabel!.Text);
        Assert.True(Overlay.logWindow!.ActiveInHierarchy);
        Assert.Contains("tower built", Overlay.logList!.label!.Text, StringComparison.Ordinal);
        Assert.Contains("engine speaks", Overlay.logList.label.Text, StringComparison.Ordinal);
        // Fits the sandbox's default frame length of a sixtieth of a second.
        Assert.Equal("60.00 FPS", Overlay.frameRate!.GetComponent<Label>()!.Text);
        Assert.False(Overlay.facebookInfoLabel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void InALevelSceneWithAProfileChosen_TheLevelLabelNamesRegionAndNumber()
    {
        Build.settings.isTest = true;
        ProfileManager.SetProfile(new Profile());
        // An empty scene is enough, since the label works from the scene's name: "Forest_02"
        // becomes region "Forest" and number 2, without the leading zero.
        SceneManager.Register("Forest_02", static () => { });
        SceneManager.LoadScene("Forest_02");
        ui.Frames(2);

        Assert.Equal("Forest #2", Overlay.levelInfoLabel!.Text);
    }

    [Fact]
    public void AReleaseBuildHidesTheOverlay_AndTheGameLogRunsWithoutIt()
    {
        Build.settings.isTest = false;
        ZemDebug.HookEngineLog();
        ui.Frame();

        EngineLog.Warning("engine speaks");

        Assert.False(Overlay.SceneObject.ActiveSelf);
        // Exactly one line: the hook passes the engine's warning on once, while the hidden
        // overlay's list stays empty.
        Assert.Equal(1, ui.Game.LinesContaining("engine speaks"));
        Assert.Equal(0, Overlay.logList!.Count);
    }

    [Fact]
    public void AnOverlayWithoutTheLogWindow_ShowsNoLines_ButTheGameLogKeepsAndSavesThem()
    {
        Build.settings.isTest = true;
        ZemDebug.HookEngineLog();
        // The flag is set while the template is built, so the instance has it before its first
        // frame.
        var quiet = new ObjectTemplate("quiet overlay", () =>
        {
            var owner = new SceneObject("quiet");
            var panel = owner.AddComponent<UIDebugPanel>();
            panel.showDebugLog = false;
            panel.logList = owner.AddComponent<UITextList>();
            return owner;
        }).Instantiate().GetComponent<UIDebugPanel>()!;
        ui.Frame();

        ZemDebug.Log("kept");
        EngineLog.Error("engine failed");
        // Writes the log out so that the file can be read below; the list was empty, so the lines
        // cannot have come from the panel.
        ZemDebug.SaveLog();

        Assert.Equal(0, quiet.logList!.Count);
        var saved = File.ReadAllText(ui.Game.Sandbox.LogFilePath);
        Assert.Contains("kept", saved, StringComparison.Ordinal);
        Assert.Contains("engine failed", saved, StringComparison.Ordinal);
    }
}
