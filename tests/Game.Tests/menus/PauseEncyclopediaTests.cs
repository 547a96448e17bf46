/*
 * Checks the mob encyclopedia when it is opened from the pause panel during a running game. All
 * steps are taps at the pixel position of a button's sprite, so hit testing is covered as well.
 * The game must stay paused while the two panels replace each other, and run again only after the
 * pause panel is closed.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class PauseEncyclopediaTests
{
    private static UIPausePanel Pause => UIManager.GetPanel<UIPausePanel>() ?? throw new InvalidOperationException("No pause panel.");

    private static UIHelpMobPanel Mobs => UIManager.GetPanel<UIHelpMobPanel>() ?? throw new InvalidOperationException("No mob encyclopedia.");

    private static void Tap(BuildingMenuGame game, Component widgetOwner) =>
        game.Tap(BuildingMenuGame.PixelOf(widgetOwner.SceneObject.GetComponent<Sprite>()!));

    [Fact]
    public void EnemiesOpensTheMobEncyclopediaInThePausesPlace_BackReturns_AndResumeStillLetsTheGameRun()
    {
        using var game = new BuildingMenuGame(100);
        Tap(game, UIManager.GetPanel<UIHudPanel>()!.buttonPause!);
        Assert.True(Pause.IsShown);

        Tap(game, Pause.buttonInfo!);
        Assert.True(Mobs.IsShown);
        Assert.False(Pause.IsShown);
        Assert.True(GameManager.IsGamePaused);
        Assert.Contains(game.Events, e => e is GUIElementEvent { objectType: EventListener.Types.PauseScreenInfo });

        Tap(game, Mobs.buttonBack!);
        Assert.True(Pause.IsShown);
        Assert.False(Mobs.IsShown);
        Assert.True(GameManager.IsGamePaused);

        Tap(game, Pause.buttonClose!);
        Assert.False(GameManager.IsGamePaused);
        // The paused flag alone does not prove that time moves, so the game clock is compared
        // across half a second.
        var gameTime = Time.time;
        game.Seconds(0.5f);
        Assert.True(Time.time > gameTime);
    }
}
