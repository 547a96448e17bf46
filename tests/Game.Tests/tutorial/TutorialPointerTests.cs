/*
 * Exercises how a ShowUIHelperAction puts a tutorial pointer on a button, turns and offsets it,
 * and how the pointer goes back to the panel. A test opens its own TutorialGame, runs the action
 * with Do and takes the pointer from Panel.ShownHelpers, where Assert.Single also fails on a
 * second one. The panel and GameEventManager are reached statically, so the shared "Game"
 * collection keeps these tests from running in parallel with others in it.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TutorialPointerTests
{
    private static UITutorialPanel Panel => TutorialGame.Panel;

    /// <summary>
    /// The remainder keeps the sign of its left side, so a full turn is added before the second
    /// one: -90 stays -90, becomes 270 and ends as 270. Results lie from 0 up to 360.
    /// </summary>
    private static float Turn(UIHelper pointer) => ((pointer.transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;

    /// <summary>
    /// The pointer turns against the record's angle: 90 gives -90, read as 270, and 45 gives 315.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 270f)]
    [InlineData(45f, 315f)]
    public void APointerAtAHudButton_HangsOnIt_TurnedByTheRecordsAngle(float angle, float turn)
    {
        using var game = new TutorialGame();
        var action = new ShowUIHelperAction { elementType = UIElementTypes.WaveButton, pointerAngle = angle, pointerOffset = new SerializableVector2(0f, 60f) };
        action.Do();
        var pointer = Assert.Single(Panel.ShownHelpers);

        Assert.Same(action.HighlightParent, pointer.transform.Parent);
        Assert.Equal(turn, Turn(pointer) % 360f, 0.01f);
        // The offset is not turned along with the pointer here: 60 upwards stays 60 in Y for each
        // of the angles.
        Assert.Equal(60f, pointer.transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void APointerAtAMenuButton_IsTurnedByTheButtonsAngle_AndStandsOutsideTheRing()
    {
        using var game = new TutorialGame();
        game.Level.Open(game.Level.Site);
        var button = game.Level.Menu.ShownButtons.First(b => b.ButtonType == UIBuildingButton.Type.Building);
        button.Angle = 90f;
        new ShowUIHelperAction { elementType = UIElementTypes.BuildButton, towerType = button.TowerType, pointerOffset = new SerializableVector2(0f, 60f) }.Do();
        var pointer = Assert.Single(Panel.ShownHelpers);

        // With the button's angle the offset turns too: (0, 60) turned by -90 degrees becomes (60,
        // 0).
        Assert.Equal(270f, Turn(pointer), 0.01f);
        Assert.Equal(60f, pointer.transform.LocalPosition.X, 0.01f);
        Assert.Equal(0f, pointer.transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void ACloseEventTwice_PutsThePointerBackOnce_AndTheNextActionGetsItOnce()
    {
        using var game = new TutorialGame();
        var closing = new PopupWindowEvent(PopupWindowEvent.WindowTypes.BuildingMenu, false);
        var action = new ShowUIHelperAction { elementType = UIElementTypes.WaveButton, closeEvent = closing };
        action.Do();
        var pointer = Assert.Single(Panel.ShownHelpers);
        GameEventManager.Notify(closing);
        // The repeat must do nothing; a second return would let the panel hand out one pointer
        // twice, which the last two asserts would catch.
        GameEventManager.Notify(closing);
        Assert.Empty(Panel.ShownHelpers);
        Assert.False(pointer.sceneObject.ActiveSelf);
        Assert.Same(Panel.transform, pointer.transform.Parent);

        Assert.Same(pointer, Panel.GetHelper(UIHelperTypes.UITutorialPointer));
        Assert.NotSame(pointer, Panel.GetHelper(UIHelperTypes.UITutorialPointer));
    }

    [Fact]
    public void ClearingTheScreen_HidesAShownPointer_AndItsCloseEventsNoLongerAct()
    {
        using var game = new TutorialGame();
        var closing = new PopupWindowEvent(PopupWindowEvent.WindowTypes.BuildingMenu, false);
        new ShowUIHelperAction { elementType = UIElementTypes.WaveButton, closeEvent = closing }.Do();
        var pointer = Assert.Single(Panel.ShownHelpers);
        Panel.HideAllShownElements();
        Assert.False(pointer.IsShown);

        // Shown again without close events: the old one does nothing to it.
        pointer = Panel.GetHelper(UIHelperTypes.UITutorialPointer)!;
        pointer.Init(null);
        GameEventManager.Notify(closing);
        Assert.True(pointer.IsShown);
    }

    [Fact]
    public void APointer_EnablesTheButtonItPointsAt()
    {
        using var game = new TutorialGame();
        // Disabled first, so the final assert cannot pass just because the button started out
        // enabled.
        new DisableUIElementAction { elementType = UIElementTypes.WaveButton, disable = true }.Do();
        var action = new ShowUIHelperAction { elementType = UIElementTypes.WaveButton };
        action.Do();
        Assert.True(action.HighlightParent!.SceneObject.GetComponent<Button>()!.IsEnabled);
    }
}
