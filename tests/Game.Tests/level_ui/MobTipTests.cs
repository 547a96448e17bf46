/*
 * Checks the tips offered when a wave brings mob types the profile has not met: buttons fill three
 * slots, the rest wait in a queue, and a tapped button opens a dialog that pauses the game. xUnit
 * makes a new instance for each test, so every test starts with its own MobTipGame and a fresh
 * profile, and Dispose ends it. The wave comes one second after the start, which is why the tests
 * play two seconds before they look at the slots. The further one-second steps let buttons reach
 * their slots and the dialog open or close.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class MobTipTests : IDisposable
{
    /// <summary>
    /// The order matters: the first three types are expected in the slots from first to last, the
    /// other two in the queue.
    /// </summary>
    private static readonly MobTypes[] FiveTypes =
        [MobTypes.Monster_Normal_M, MobTypes.Monster_Fast_S, MobTypes.Monster_Regen_S, MobTypes.Monster_Armor_Blue_M, MobTypes.Monster_Normal_L];

    /// <summary>
    /// Not readonly, because one test swaps in a game with a different wave.
    /// </summary>
    private MobTipGame game = new(FiveTypes);

    /// <summary>
    /// The expected texts, such as "Grunt" and "Immune to Pierce", are English, so the language is
    /// set before any test body runs.
    /// </summary>
    public MobTipTests() => LanguageManager.ChangeLanguage("English");

    public void Dispose() => game.Dispose();

    [Fact]
    public void FiveNewMobTypesInOneWaveFillTheThreeSlotsInOrderAndQueueTheOtherTwo()
    {
        game.Seconds(2f);

        Assert.Equal(FiveTypes[..3].Cast<MobTypes?>(), game.SlotTypes);
        Assert.Equal(FiveTypes[3..], game.QueuedTypes);
        // Queued types count as met too: the profile knows all five although three buttons are in
        // slots.
        Assert.All(FiveTypes, type => Assert.True(game.Profile.HasMobType(type)));
        for (var slot = 0; slot < 3; slot++)
        {
            var button = (UIMobTipButton)game.Panel.SlotButtons[slot]!;
            Assert.Equal(game.Panel.SlotPosition(slot), button.transform.LocalPosition);
            Assert.Equal(FiveTypes[slot].ToString(), button.icon!.SpriteName);
        }
        Assert.All(game.Panel.QueuedButtons, button => Assert.False(button.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AMobTypeTheProfileHasMetBeforeOffersNoTip()
    {
        // Ends the five-type game before the next one loads, as both work through the same static
        // managers. Dispose then ends the replacement.
        game.Dispose();
        game = new MobTipGame(MobTypes.Monster_Normal_M);
        // Must come before the wave's mob appears at one second, or the type would still be new to
        // the profile.
        game.Profile.UnlockMob(MobTypes.Monster_Normal_M);

        game.Seconds(2f);

        Assert.Equal([null, null, null], game.SlotTypes);
        Assert.Empty(game.QueuedTypes);
    }

    // Tapping a button or taking its type away: the buttons below move up one slot and the oldest queued one enters the last.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void AButtonTakenAwayLetsTheOnesBelowMoveUpAndTheQueueFillTheLastSlot(int slot, bool byTap)
    {
        game.Seconds(2f);
        var gone = game.SlotTypes[slot]!.Value;

        if (byTap)
            game.TapSlot(slot);
        else
            UITooltipPanel.RemoveMobTipButton(gone);
        game.Seconds(1f);

        // With slot 1 taken away, types 0, 2 and 3 fill the slots and type 4 is left alone in the
        // queue.
        var expected = FiveTypes[..4].Where(type => type != gone).Cast<MobTypes?>();
        Assert.Equal(expected, game.SlotTypes);
        Assert.Equal([FiveTypes[4]], game.QueuedTypes);
        for (var i = 0; i < 3; i++)
            Assert.Equal(game.Panel.SlotPosition(i), game.Panel.SlotButtons[i]!.transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTipDialogPausesTheGameAndContinueRestoresThePauseStateOfItsOpening(bool pausedByPlayer)
    {
        game.Seconds(2f);
        // With true, the game is already paused when the dialog opens, so continuing must leave it
        // paused instead of simply starting it again.
        GameManager.PauseGame(pausedByPlayer);

        game.TapSlot(0);
        Assert.True(GameManager.IsGamePaused);
        Assert.True(UITooltipPanel.IsDialogShown);
        // The HUD's buttons wait for the tip to be read.
        var hud = UIManager.GetPanel<UIHudPanel>()!;
        Assert.True(hud.IsBlockedByPanels);
        game.Seconds(1f);
        var dialog = game.OpenDialog!;
        Assert.Equal(FiveTypes[0], dialog.MobType);
        Assert.Equal("Grunt", dialog.labelTitle!.Text);

        dialog.OnContinue();
        Assert.Equal(pausedByPlayer, GameManager.IsGamePaused);
        // The pause state returns at once, but the dialog counts as shown until it has closed, and
        // a second of frames passes before the HUD is checked as free again.
        Assert.True(UITooltipPanel.IsDialogShown);
        game.Seconds(1f);
        Assert.False(UITooltipPanel.IsDialogShown);
        Assert.False(hud.IsBlockedByPanels);
        Assert.Null(game.OpenDialog);
        Assert.Equal(pausedByPlayer, GameManager.IsGamePaused);
    }

    [Fact]
    public void TheInfoBoxListsLifeSpeedArmourGoldAndTheImmunitiesByDamageType()
    {
        game.Seconds(2f);
        game.TapSlot(0);
        game.Seconds(1f);
        var info = game.OpenDialog!.mobInfo!;

        // Shows a type that is not in the wave, chosen for its immunity, so that the abilities row
        // is filled.
        info.Show(MobTypes.Monster_Fodder_Spectral_XS);

        // Leaves out inactive rows and sorts by height, highest first, so the rows are compared in
        // the order they are read on the screen and not in the order of the components.
        var rows = info.attributesBox!.SceneObject.GetComponentsInChildren<UIAttributeLabel>()
            .Where(static row => row.SceneObject.ActiveSelf).OrderByDescending(static row => row.Transform.LocalPosition.Y)
            .Select(static row => (row.labelLeft!.Text, row.labelRight!.Text, row.typeSprite!.SpriteName));
        Assert.Equal(
            [("Life", "30", "attribute_health"), ("Speed", "1.4", "attribute_mobSpeed"), ("Armor", "0", "attribute_EnchantedArmor"),
                ("Gold", "5", "ingame_currency"), ("Abilities", "Immune to Pierce", "attribute_skill")],
            rows);
        Assert.Equal(MobTypes.Monster_Fodder_Spectral_XS, info.LastShownMobType);
    }
}
