/*
 * Drives the skills bar of a running level with simulated touches and checks selection, aiming,
 * release and cooldown. A click on a button selects its skill; a pointer over the level then arms
 * it and shows a ring from the pool, and a pointer over the interface disarms it without losing
 * the selection. A release on an allowed point performs the skill and starts its cooldown, while
 * one on a refused point just deselects. SkillBarLevel sets the cooldowns the timings rest on, 2 s
 * for the flame strike and 0 for the frost nova.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class SkillsBarTests
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    [Fact]
    public void TheBar_HasAButtonPerSkillTheLevelOpens_InARowAtTheBottomLeft()
    {
        using var game = new SkillBarLevel();

        var shown = game.Bar.skillButtonsArray.Where(button => button!.sceneObject.ActiveInHierarchy).ToArray();
        // The sequences are compared in order, so the buttons must stand in the order of the enum
        // as well as be complete.
        Assert.Equal(Enum.GetValues<SkillTypes>(), shown.Select(button => button!.skillType));
        var pixels = shown.Select(button => game.PixelOf(button!.skillType)).ToArray();
        // Y counts up from the bottom edge, so this range is the lowest quarter of the screen.
        Assert.All(pixels, pixel => Assert.InRange(pixel.Y, 0f, Screen.height * 0.25f));
        Assert.All(pixels.Zip(pixels.Skip(1)), pair => Assert.True(pair.Second.X > pair.First.X));
        Assert.InRange(pixels[0].X, 0f, Screen.width * 0.1f);
        Assert.All(shown, button => Assert.True(button!.IsAvailable));
    }

    /// <summary>
    /// The flame strike is allowed on the track and on the ground beside it, the mine on the track
    /// alone, which makes the last row the refused case.
    /// </summary>
    [Theory]
    [InlineData(SkillTypes.FlameStrike, true, true)]
    [InlineData(SkillTypes.FlameStrike, false, true)]
    [InlineData(SkillTypes.Mine, true, true)]
    [InlineData(SkillTypes.Mine, false, false)]
    public void TheRing_FollowsTheFinger_GreenOnTheSkillsAllowedTags_RedElsewhere(SkillTypes type, bool onTrack, bool allowed)
    {
        using var game = new SkillBarLevel();
        game.Select(type);
        Assert.True(game.Bar.IsActiveSkillButton(type));
        // Selecting alone shows no ring, because the pointer is still over the bar; it appears
        // once the pointer is over the level.
        Assert.Equal(0, SkillBarLevel.RingsShown);

        var target = onTrack ? game.OnTrack : game.OnGround;
        game.Touch.Press(TouchLevel.ScreenCentre);
        game.Touch.MoveTo(target);

        var ring = Assert.IsType<SkillRange>(SkillBarLevel.Ring);
        Assert.Equal(1, SkillBarLevel.RingsShown);
        Assert.Equal(allowed ? Green : Red, ring.MarkerColor);
        var world = onTrack ? game.TrackPoint : game.GroundPoint;
        // The distance is measured on X and Z, since the ring lies at its own height of 0.02,
        // which the next check covers.
        Assert.InRange(Vector2.Distance(new Vector2(world.X, world.Z), new Vector2(ring.transform.Position.X, ring.transform.Position.Z)), 0f, 0.3f);
        Assert.Equal(0.02f, ring.transform.Position.Y, 3);
    }

    [Fact]
    public void AReleaseOnARefusedPoint_Discards_DeselectingWithoutACooldown()
    {
        using var game = new SkillBarLevel();
        game.Select(SkillTypes.Mine);
        // The ground point lies off every track, where the mine is refused, so the release has to
        // drop the selection and leave the skill unspent.
        game.Touch.Press(game.OnGround);
        game.Touch.Release();

        var button = game.Button(SkillTypes.Mine);
        Assert.False(button.IsActive);
        Assert.False(button.IsRecovering);
        Assert.False(game.Bar.HasActiveSkillButton);
        Assert.Equal(0, SkillBarLevel.RingsShown);
        Assert.Equal(TouchController.Mode.World, NextMode(game));
    }

    [Fact]
    public void DisarmingOverTheInterface_AndComingBack_KeepsTheChosenSkill_OnlyAReleaseOnTheLevelPerforms()
    {
        using var game = new SkillBarLevel();
        game.Select(SkillTypes.FlameStrike);
        var skill = Assert.IsType<FlameStrikeSkill>(game.Bar.GetActiveSkill());
        // The skill's IsActive means armed over the level, while the button's IsActive means
        // chosen; here the skill is chosen and not yet armed.
        Assert.False(skill.IsActive);

        game.Touch.Press(game.OnGround);
        Assert.True(skill.IsActive);
        // The finger stays down while it crosses another skill's button. That must neither choose
        // the mine nor drop the flame strike, just disarm it and return its ring.
        game.Touch.MoveTo(game.PixelOf(SkillTypes.Mine));
        Assert.False(skill.IsActive);
        Assert.Equal(0, SkillBarLevel.RingsShown);
        Assert.True(game.Bar.IsActiveSkillButton(SkillTypes.FlameStrike));

        game.Touch.MoveTo(game.OnTrack);
        Assert.True(skill.IsActive);
        Assert.Equal(1, SkillBarLevel.RingsShown);
        game.Touch.Release();

        Assert.True(game.Button(SkillTypes.FlameStrike).IsRecovering);
        Assert.False(game.Bar.HasActiveSkillButton);
        Assert.Equal(0, SkillBarLevel.RingsShown);
    }

    [Fact]
    public void AReleaseOverTheInterface_OnlyDisarms_AndTheNextSelectionOfTheKindGivesTheSameSkill()
    {
        using var game = new SkillBarLevel();
        game.Select(SkillTypes.FlameStrike);
        var skill = game.Bar.GetActiveSkill();
        game.Touch.Press(game.OnGround);
        game.Touch.MoveTo(game.PixelOf(SkillTypes.SwapPosition));
        game.Touch.Release();

        Assert.True(game.Bar.IsActiveSkillButton(SkillTypes.FlameStrike));
        Assert.False(game.Button(SkillTypes.FlameStrike).IsRecovering);

        // The flame strike is still selected after the release over the bar, so this click on its
        // button toggles it off.
        game.Select(SkillTypes.FlameStrike);
        Assert.False(game.Bar.HasActiveSkillButton);
        // Choosing the frost nova and then the flame strike moves the selection between kinds; the
        // flame strike must come back as the instance seen at first, not as a new object.
        game.Select(SkillTypes.FrostNova);
        game.Select(SkillTypes.FlameStrike);
        Assert.False(game.Button(SkillTypes.FrostNova).IsActive);
        Assert.Same(skill, game.Bar.GetActiveSkill());
    }

    [Fact]
    public void ActivatingAnArmedSkillThatHoldsARing_ReleasesItInsteadOfTakingASecond()
    {
        using var game = new SkillBarLevel();
        // This skill is made directly, apart from the bar, so the calls to OnActive are the only
        // thing that takes or returns a ring here.
        var skill = new FlameStrikeSkill();
        skill.OnActive(true);
        var first = SkillBarLevel.Ring;
        Assert.NotNull(first);

        // A second activation without a deactivation between acts on the ring already held: it
        // goes back to the pool and none replaces it, so the skill is armed with no ring shown.
        // Taking another would leave two rings for one skill.
        skill.OnActive(true);

        Assert.True(skill.IsActive);
        Assert.Equal(0, SkillBarLevel.RingsShown);
        Assert.False(first!.sceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMouseAimsWithoutAButtonHeld_TheRingFollowsThePointer_AndLetsGoOverTheBar()
    {
        using var game = new SkillBarLevel();
        game.Select(SkillTypes.FrostNova);

        // No press comes before this move; hovering is enough to arm the skill and bring up its
        // ring.
        game.Touch.MoveTo(game.OnTrack);
        var ring = Assert.IsType<SkillRange>(SkillBarLevel.Ring);
        var first = ring.transform.Position;
        game.Touch.MoveTo(game.OnGround);
        Assert.NotEqual(first, ring.transform.Position);
        Assert.Equal(1, SkillBarLevel.RingsShown);

        game.Touch.MoveTo(game.PixelOf(SkillTypes.Mine));
        Assert.Equal(0, SkillBarLevel.RingsShown);
        Assert.True(game.Bar.IsActiveSkillButton(SkillTypes.FrostNova));

        // The pointer has to come back from the bar to the level, which arms the skill again,
        // before the click can perform it.
        game.Touch.MoveTo(game.OnGround);
        game.Touch.Click(game.OnGround);
        Assert.False(game.Bar.HasActiveSkillButton);
        // A cooldown of nought is over at once, with no notice of its end.
        Assert.False(game.Button(SkillTypes.FrostNova).IsRecovering);
        // Half a second of further frames would let a late notice arrive, so the count of 0 is not
        // just read too early.
        game.Touch.Game.Seconds(0.5f);
        Assert.Equal(0, game.CooldownEnds(SkillTypes.FrostNova));
    }

    [Fact]
    public void TheCooldown_FillsOnGameTime_StandsStillWhilePaused_AndEndsWithOneNoticeAndAPulse()
    {
        using var game = new SkillBarLevel();
        var button = game.Button(SkillTypes.FlameStrike);
        game.Select(SkillTypes.FlameStrike);
        game.Touch.Click(game.OnTrack);
        Assert.True(button.IsRecovering);

        game.Touch.Game.Seconds(SkillBarLevel.FlameCooldown * 0.5f);
        // A click on a recovering button is ignored, so the skill cannot be chosen again before
        // its cooldown is over.
        game.Select(SkillTypes.FlameStrike);
        Assert.False(button.IsActive);
        var half = button.spriteReady!.FillAmount;
        // One of the two seconds has passed, which puts the fill near 0.5; the margin allows for
        // the frames spent on the clicks.
        Assert.InRange(half, 0.4f, 0.6f);

        GameManager.PauseGame(true);
        // Four seconds pass, twice the whole cooldown, so a fill that ran on real time would be
        // complete; the exact match shows that it did not move.
        game.Touch.Game.Seconds(SkillBarLevel.FlameCooldown * 2f);
        Assert.Equal(half, button.spriteReady.FillAmount);
        Assert.Equal(0, game.CooldownEnds(SkillTypes.FlameStrike));

        GameManager.PauseGame(false);
        // Half-way through the growing half of the pulse.
        game.Touch.Game.Seconds(SkillBarLevel.FlameCooldown * 0.5f + 0.5f);
        Assert.False(button.IsRecovering);
        Assert.Equal(1f, button.spriteReady.FillAmount);
        Assert.True(button.transform.LocalScale.X > 1f, "the button pulses when its cooldown ends");
        // Three more seconds let the pulse finish: the scale must be back at exactly one, and the
        // end of the cooldown must have been told once, not on each later frame.
        game.Touch.Game.Seconds(3f);
        Assert.Equal(1, game.CooldownEnds(SkillTypes.FlameStrike));
        Assert.Equal(Vector3.One, button.transform.LocalScale);
    }

    [Fact]
    public void BeforeTheLevelStarts_AButtonIsLocked_AndIgnoresPresses_ThenItIsReady()
    {
        using var game = new SkillBarLevel();
        // The fixture's level is already running, so the flag is turned back by hand to get the
        // state before the start.
        game.Touch.Game.Controller.isStarted = false;
        var owner = new SceneObject("Probe");
        var button = owner.AddComponent<UISkillButton>();
        button.spriteReady = Part(owner, "Ready");
        button.spriteLocked = Part(owner, "Locked");
        // A frame runs after each change of isStarted and before the press, so that the button can
        // take up the new state.
        game.Touch.Frame();

        button.OnPressButton(true);
        Assert.False(button.IsActive);
        Assert.True(button.spriteLocked.SceneObject.ActiveSelf);
        Assert.False(button.spriteReady.SceneObject.ActiveSelf);

        game.Touch.Game.Controller.isStarted = true;
        game.Touch.Frame();
        button.OnPressButton(true);
        Assert.True(button.IsActive);
        Assert.False(button.spriteLocked.SceneObject.ActiveSelf);
        Assert.True(button.spriteReady.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTutorialFindsTheButtonOfTheSkill_AndALevelEndScreenTakesTheBarAway()
    {
        using var game = new SkillBarLevel();

        Assert.Same(game.Button(SkillTypes.Mine).sceneObject, UIManager.GetUIElement(UIElementTypes.SkillButton, skill: SkillTypes.Mine));
        // Blur on a bare win panel is enough to take the bar away; no win has to be played out.
        new SceneObject("WinScreen").AddComponent<UIWinPanel>().Blur();
        Assert.False(game.Bar.sceneObject.ActiveSelf);
    }

    /// <summary>
    /// Makes a child object with a sprite, placed relative to the owner, to stand as one of the
    /// button's two looks.
    /// </summary>
    private static Sprite Part(SceneObject owner, string name)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(owner.Transform, false);
        return part.AddComponent<Sprite>();
    }

    /// <summary>
    /// Runs one frame first, so the mode read is the one the controller holds after an update
    /// following the release.
    /// </summary>
    private static TouchController.Mode NextMode(SkillBarLevel game)
    {
        game.Touch.Frame();
        return game.Touch.Controller.CurrentMode;
    }
}
