using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class DebugOverlayTests : IDisposable
{
    private readonly UiSandbox ui = new();

    public void Dispose()
    {
        ProfileManager.ResetForTests();
        ui.Dispose();
    }

    private UIDebugPanel Overlay => ui.Manager.SceneObject.GetComponentInChildren<UIDebugPanel>(includeInactive: true)!;

    [Fact]
    public void ATestBuildShowsTheRevision_AnEmptyLevelOutsideALevel_TheLogWindowAndTheFrameRate()
    {
        Build.settings.isTest = true;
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
        Assert.Equal("60.00 FPS", Overlay.frameRate!.GetComponent<Label>()!.Text);
        Assert.False(Overlay.facebookInfoLabel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void InALevelSceneWithAProfileChosen_TheLevelLabelNamesRegionAndNumber()
    {
        Build.settings.isTest = true;
        ProfileManager.ResetForTests();
        ProfileManager.SetProfile(new Profile());
        SceneManager.Register("Forest_02", static () => { });
        SceneManager.LoadScene("Forest_02");
        ui.Frames(2);

        Assert.Equal("Forest #2", Overlay.levelInfoLabel!.Text);
    }

    [Fact]
    public void AReleaseBuildHidesTheOverlay_ButKeepsTheGameLogRunningWithTheEngineHook()
    {
        Build.settings.isTest = false;
        ui.Frame();

        EngineLog.Warning("engine speaks");

        Assert.False(Overlay.SceneObject.ActiveSelf);
        Assert.True(ZemDebug.Enabled);
        Assert.Equal(1, ui.Game.LinesContaining("engine speaks"));
        Assert.Equal(0, Overlay.logList!.Count);
    }

    [Fact]
    public void AnOverlayWithoutTheLogWindow_SwitchesTheGameLogOff()
    {
        new ObjectTemplate("quiet overlay", () =>
        {
            var owner = new SceneObject("quiet");
            owner.AddComponent<UIDebugPanel>().showDebugLog = false;
            return owner;
        }).Instantiate();

        ZemDebug.Log("lost");

        Assert.False(ZemDebug.Enabled);
        Assert.Equal(0, ui.Game.LinesContaining("lost"));
    }
}
