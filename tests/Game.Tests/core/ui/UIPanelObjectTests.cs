/*
 * Tests the operations of a single panel: delayed hiding, swapping with another panel, depth
 * comparison and the profile notification. The constructor prepares two probe panels for each
 * test, the map shown and the level panel made but hidden, and runs one frame. IsOver compares
 * depths, not places in the order, so a change of order becomes visible only after a show has run
 * the depth pass.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class UIPanelObjectTests : IDisposable
{
    private readonly UiSandbox ui = new();
    private readonly ProbePanel map;
    private readonly ProbePanel level;

    public UIPanelObjectTests()
    {
        ProbePanel.Register(UIPanelType.UIMapPanel);
        ProbePanel.Register(UIPanelType.UILevelPanel);
        UIManager.ShowAboveAll(UIPanelType.UIMapPanel);
        map = ProbePanel.Get(UIPanelType.UIMapPanel);
        level = ProbePanel.Get(UIPanelType.UILevelPanel);
        ui.Frame();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Zero or a negative count hides at once, within the call. With 3 the panel is still shown
    /// before each of the three frames and hidden after the third.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void DelayHide_HidesAtTheEndOfTheFrameCountedFromTheCall(int frames, int framesUntilHidden)
    {
        map.DelayHide(frames);
        for (var i = 0; i < framesUntilHidden; i++)
        {
            Assert.True(map.IsShown);
            ui.Frame();
        }
        Assert.False(map.IsShown);
    }

    [Fact]
    public void ASecondDelayedHide_RestartsTheCount()
    {
        map.DelayHide(3);
        ui.Frame();
        // One frame of the first count has passed. After two more the first count would have
        // hidden the panel, but the new one still has a frame left.
        map.DelayHide(3);
        ui.Frames(2);
        Assert.True(map.IsShown);
        ui.Frame();
        Assert.False(map.IsShown);
    }

    [Fact]
    public void ShowInsteadAndBack_SwapThePanels_AndShowPreviousWithNothingRememberedOnlyHides()
    {
        // The level panel hides the map and remembers it as the one to return to, which
        // ShowPrevious below relies on.
        level.ShowInstead(map);
        Assert.True(level.IsShown);
        Assert.False(map.IsShown);
        Assert.True(level.IsOver(map));

        level.ShowPrevious();
        Assert.True(map.IsShown);
        Assert.False(level.IsShown);

        // With null as the panel to return to, the map is still hidden and placed beneath, but
        // nothing is remembered. ShowPrevious then hides the level panel and brings nothing back.
        level.ShowInstead(null, map);
        Assert.False(map.IsShown);
        Assert.True(level.IsOver(map));
        level.ShowPrevious();
        Assert.False(map.IsShown);
        Assert.False(level.IsShown);
    }

    [Fact]
    public void PlacingChangesNoDepth_UntilAShowOfAShownPanel_RunsTheDepthPassAndTheShowCallbacks()
    {
        var shows = 0;
        map.onShowPanel.Add(() => shows++);
        level.Show();
        Assert.True(map.IsOver(level));
        // Moves the panel to the end of the order only. The depths are still those of the last
        // pass, so the map continues to count as the upper one.
        UIManager.PutPanelInOrderLast(level);
        Assert.True(map.IsOver(level));

        // The map is already visible, but Show does its full work regardless: it renumbers the
        // depths from the new order and calls the show callbacks.
        map.Show();

        Assert.Equal(1, shows);
        Assert.True(level.IsOver(map));
    }

    [Fact]
    public void APanelIsNeverOverItselfNorOverNone_NorOverAPanelAtTheSameDepth()
    {
        Assert.False(map.IsOver(map));
        Assert.False(map.IsOver((UIPanelObject?)null));
        // Equal depths are forced by hand, to show that the comparison is strict and neither panel
        // wins a tie.
        level.SetDepth(map.Depth);
        Assert.False(map.IsOver(level));
        Assert.False(level.IsOver(map));
    }

    [Fact]
    public void ProfileChangesReachEveryRegisteredPanel_UntilItIsDestroyed()
    {
        var heard = new List<Profile?>();
        // Added directly to an object instead of made from a template. The panel registers itself
        // with the manager under its own PanelType, as the HasPanel check confirms.
        var listener = new Engine.SceneObject("listener").AddComponent<ProfileListener>();
        listener.heard = heard;
        Assert.True(UIManager.HasPanel(UIPanelType.UISlotsPanel));

        ProfileManager.OnCurrentProfileChanged.Dispatch(null);
        UIManager.DestroyPanel(listener);
        ui.Frame();
        // The second dispatch comes after the destruction, so the list must still hold only the
        // entry from the first one.
        ProfileManager.OnCurrentProfileChanged.Dispatch(null);

        Assert.Single(heard);
        Assert.False(UIManager.HasPanel(UIPanelType.UISlotsPanel));
    }

    private sealed class ProfileListener : UIBasePanel
    {
        /// <summary>
        /// Can be null because AddComponent returns the panel before the test assigns the list; a
        /// notification in between is ignored.
        /// </summary>
        public List<Profile?>? heard;

        public override UIPanelType PanelType => UIPanelType.UISlotsPanel;

        public override void OnCurrentProfileChanged(Profile? aProfile) => heard?.Add(aProfile);
    }
}
