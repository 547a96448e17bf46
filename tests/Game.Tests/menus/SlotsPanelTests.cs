/*
 * Plays the player slots over a MapScreen by tapping, and compares slot labels, map buttons and
 * ProfileManager afterwards. OpenedFromTheMap builds the screen and opens the panel through the
 * map's own button; the caller owns the returned screen and disposes it. Slots, Slot and
 * MessageBox look up the live panels on each use and throw when there is none, so a screen has to
 * exist first. The tests start with the current profile in slot 0 and nothing in slot 1.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class SlotsPanelTests
{
    private static UISlotsPanel Slots => UIManager.GetPanel<UISlotsPanel>() ?? throw new InvalidOperationException("No slots panel.");

    /// <summary>
    /// Inactive children are included so that a slot is found even while it is hidden. Single
    /// throws when no slot or more than one carries the index.
    /// </summary>
    private static UIPlayerSlot Slot(int index) =>
        Slots.sceneObject.GetComponentsInChildren<UIPlayerSlot>(includeInactive: true).Single(slot => slot.profileIndex == index);

    private static UIMessageBoxPanel MessageBox => UIManager.GetPanel<UIMessageBoxPanel>() ?? throw new InvalidOperationException("No message box.");

    private static MapScreen OpenedFromTheMap()
    {
        var screen = new MapScreen();
        screen.Tap(screen.Map.slotsButton!);
        Assert.True(Slots.IsShown, "The players button did not open the slots.");
        return screen;
    }

    [Fact]
    public void AnEmptySlot_IsFilledByTheFirstTap_AndTheSecondChoosesItAndBringsTheMapBack()
    {
        using var screen = OpenedFromTheMap();
        var slot = Slot(1);
        Assert.True(slot.IsEmpty);
        Assert.False(slot.occupied!.ActiveSelf);
        Assert.Equal("", slot.labelLevel!.Text);

        screen.Tap(slot);
        Assert.False(slot.IsEmpty);
        Assert.True(slot.occupied.ActiveSelf);
        Assert.Equal("ForestImage", slot.image!.SpriteName);
        Assert.Equal("0", slot.labelLevel.Text);
        Assert.Equal("0/45", slot.labelPoints!.Text);
        Assert.True(Slots.IsShown);
        // The first tap only creates the profile; the current one changes with the second tap.
        Assert.NotSame(ProfileManager.GetProfileByIndex(1), ProfileManager.CurrentProfile);

        screen.Tap(slot);
        screen.Frames(3);
        Assert.Same(ProfileManager.GetProfileByIndex(1), ProfileManager.CurrentProfile);
        Assert.False(Slots.IsShown);
        Assert.True(screen.Map.IsShown);
    }

    [Fact]
    public void ChoosingAnotherSlot_ShowsThatPlayersProgressOnTheMap()
    {
        using var screen = new MapScreen();
        var advanced = new Profile();
        advanced.SetLastPassedLevel(MapScreen.Level(RegionTypes.Forest, 4));
        advanced.ReceiveExperience(MapScreen.Level(RegionTypes.Forest, 4), 3);
        // Stored before the panel opens, so slot 2 shows it at once: level 4 passed gives "4", the
        // three points received give "3/45".
        ProfileManager.AddProfile(2, advanced);
        screen.Tap(screen.Map.slotsButton!);
        Assert.Equal("4", Slot(2).labelLevel!.Text);
        Assert.Equal("3/45", Slot(2).labelPoints!.Text);

        screen.Tap(Slot(2));
        screen.Frames(3);

        // Passing level 4 opens level 5 and nothing beyond it.
        Assert.False(screen.Button(RegionTypes.Forest, 5).IsLocked);
        Assert.True(screen.Button(RegionTypes.Forest, 6).IsLocked);
        // FindIndex answers the first active entry, so 3 means entries 0 to 2 are off, in line
        // with the three points received.
        Assert.Equal(3, Array.FindIndex(screen.Button(RegionTypes.Forest, 4).starsLabel!.stars, star => star!.ActiveSelf));

        screen.Tap(screen.Map.slotsButton!);
        screen.Tap(Slot(0));
        screen.Frames(3);
        Assert.True(screen.Button(RegionTypes.Forest, 2).IsLocked);
    }

    [Fact]
    public void DeletingAsksFirst_AndADeletedSlotIsEmptyAfterARestart()
    {
        using var screen = OpenedFromTheMap();
        screen.Tap(Slot(1));
        // Saved while the slot is filled, so the load at the end would bring the profile back if
        // the deletion did not reach the store.
        ProfileManager.SaveProfiles();

        screen.Tap(Slot(1).deleteButton!);
        Assert.True(MessageBox.IsShown);
        screen.Tap(MessageBox.buttonCancel!);
        Assert.False(Slot(1).IsEmpty);

        screen.Tap(Slot(1).deleteButton!);
        screen.Tap(MessageBox.buttonOk!);
        Assert.True(Slot(1).IsEmpty);
        Assert.Equal(LanguageManager.GetText("MainMenu", "NewGame"), Slot(1).labelTitle!.Text);
        ProfileManager.SaveProfiles();

        // Loading again stands in for a restart; slot 0 shows that the deletion took only its own
        // profile.
        ProfileManager.Load();
        Assert.Null(ProfileManager.GetProfileByIndex(1));
        Assert.NotNull(ProfileManager.GetProfileByIndex(0));
    }

    [Fact]
    public void DeletingTheCurrentProfile_ClosesEveryLevelOnTheMap()
    {
        using var screen = OpenedFromTheMap();
        screen.Tap(Slot(0).deleteButton!);
        screen.Tap(MessageBox.buttonOk!);

        // Deleting the current profile leaves no current profile; no other slot takes its place,
        // and the map has to cope with null.
        Assert.Null(ProfileManager.CurrentProfile);
        Assert.True(Slot(0).IsEmpty);
        Assert.All(screen.Buttons, button => Assert.True(button.IsLocked));
    }

    [Fact]
    public void TheBackKey_IsIgnoredOnTheSlots()
    {
        using var screen = OpenedFromTheMap();
        Input.State.PressKey(KeyCode.Escape);
        screen.Frames(2);
        Assert.True(Slots.IsShown);
    }
}
