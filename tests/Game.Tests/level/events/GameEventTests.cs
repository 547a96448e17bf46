/*
 * Fixes the text, defaults, matching and hashing of the game events, which are built directly here
 * and not raised on the bus. EqualsTo compares a configured event with a raised one and allows
 * wildcards, for any wave number and for all tower types. Equals and GetHashCode have to agree
 * with those wildcards, or a hash set would miss events that match. The two data tables feed the
 * theories, and the remaining tests check single rules.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class GameEventTests
{
    /// <summary>
    /// The texts are compared character by character, and the bus tests look for some of them in
    /// the log and in journals, so a changed label or order breaks those as well.
    /// </summary>
    public static TheoryData<GameEvent, string> Texts => new()
    {
        { new GameStateEvent(GameStateEvent.StateTypes.Win), "[GameEvent: Type=GameState] State=Win" },
        { new TowerEvent(TowerEvent.ActionTypes.Sell, TowerTypes.Tower_Red_L2), "[GameEvent: Type=Tower] Tower=Tower_Red_L2 Action=Sell" },
        { new PopupWindowEvent(PopupWindowEvent.WindowTypes.PauseWindow, false), "[GameEvent: Type=PopupWindow] IsOpen=False WindowType=PauseWindow" },
        { new GUIElementEvent(EventListener.Types.SealButton, EventListener.Events.OnPressUp), "[GameEvent: Type=GUIElement] ObjectType=SealButton eventType=OnPressUp" },
        // The number shows only for an event of any number.
        { new WaveEvent(WaveEvent.StateTypes.Defeated, 3), "[GameEvent: Type=Wave] State=Defeated" },
        { new WaveEvent(WaveEvent.StateTypes.BeginSpawning), "[GameEvent: Type=Wave] State=BeginSpawning Number=0" },
        { new PlayerEvent(PlayerEvent.ActionTypes.Death), "[GameEvent: Type=Player] Action=Death" },
        { new SkillEvent(SkillEvent.ActionTypes.CooldownEnd, SkillTypes.FrostNova), "[GameEvent: Type=Skill] Action=CooldownEnd Skill=FrostNova" },
        { new UpgradeEvent(UpgradeEvent.ActionTypes.TowerUpgrade), "[GameEvent: Type=Upgrade] Action=TowerUpgrade" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryKind_WritesItsOwnText(GameEvent anEvent, string expected) => Assert.Equal(expected, anEvent.ToString());

    [Fact]
    public void NewEvents_CarryTheDefaultsOfTheirKind()
    {
        // The defaults are read through the text, so no property has to be named: a new tower
        // event is a Build of tower none, a new window event an open BuildingMenu.
        Assert.Equal("[GameEvent: Type=Tower] Tower=none Action=Build", new TowerEvent().ToString());
        Assert.Equal("[GameEvent: Type=PopupWindow] IsOpen=True WindowType=BuildingMenu", new PopupWindowEvent().ToString());
        Assert.Equal("[GameEvent: Type=GUIElement] ObjectType=Common eventType=OnClick", new GUIElementEvent().ToString());
        Assert.Equal("[GameEvent: Type=Skill] Action=PerformBegin Skill=FlameStrike", new SkillEvent().ToString());
    }

    [Fact]
    public void AWaveEventOfAnyNumber_MatchesEveryNumber_ButARaisedOneMatchesOnlyItsOwn()
    {
        // Leaving out the number makes the event match any number; giving one, even 0, ties it to
        // that number.
        var configured = new WaveEvent(WaveEvent.StateTypes.Defeated);
        var raised = new WaveEvent(WaveEvent.StateTypes.Defeated, 4);

        Assert.True(configured.EqualsTo(raised));
        // Matching waves is one-sided: the event asked must be the one for any number. The raised
        // event asks for wave 4, and the configured one does not carry that number.
        Assert.False(raised.EqualsTo(configured));
        Assert.False(configured.EqualsTo(new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 4)));
        Assert.True(new WaveEvent(WaveEvent.StateTypes.Defeated, 4).EqualsTo(raised));
        Assert.False(new WaveEvent(WaveEvent.StateTypes.Defeated, 3).EqualsTo(raised));
    }

    [Fact]
    public void ATowerEventForAllTowerTypes_MatchesSellsAndUpgradesOfEveryTower_FromEitherSide()
    {
        // The action is Build, yet Sell and Upgrade match below: the flag sets aside the action as
        // well as the tower type.
        var configured = new TowerEvent(TowerEvent.ActionTypes.Build, TowerTypes.none) { allTowerTypes = true };
        var sold = new TowerEvent(TowerEvent.ActionTypes.Sell, TowerTypes.Tower_Green_L3);

        Assert.True(configured.EqualsTo(sold));
        // Unlike the wave number, the flag counts from whichever side the comparison starts.
        Assert.True(sold.EqualsTo(configured));
        Assert.True(configured.EqualsTo(new TowerEvent(TowerEvent.ActionTypes.Upgrade, TowerTypes.Tower_Red_L2)));
        // Without the flag the action counts again, so Build and Sell of the same tower differ.
        // The flag does not reach across kinds either, as the player event shows.
        Assert.False(new TowerEvent(TowerEvent.ActionTypes.Build, TowerTypes.Tower_Green_L3).EqualsTo(sold));
        Assert.False(configured.EqualsTo(new PlayerEvent()));
    }

    /// <summary>
    /// The first and third pairs are equal only through a wildcard. A hash code may therefore not
    /// depend on the wave number, nor on the action or type of a tower: Build of none with the flag
    /// must hash like Sell of Tower_Green_L3.
    /// </summary>
    public static TheoryData<GameEvent, GameEvent> EqualPairs => new()
    {
        { new WaveEvent(WaveEvent.StateTypes.Defeated), new WaveEvent(WaveEvent.StateTypes.Defeated, 4) },
        { new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 2), new WaveEvent(WaveEvent.StateTypes.BeginSpawning, 2) },
        { new TowerEvent { allTowerTypes = true }, new TowerEvent(TowerEvent.ActionTypes.Sell, TowerTypes.Tower_Green_L3) },
        { new PopupWindowEvent(PopupWindowEvent.WindowTypes.TutorialHint, false), new PopupWindowEvent(PopupWindowEvent.WindowTypes.TutorialHint, false) },
        { new SkillEvent(SkillEvent.ActionTypes.PerformEnd, SkillTypes.Mine), new SkillEvent(SkillEvent.ActionTypes.PerformEnd, SkillTypes.Mine) },
    };

    // A close-event list searched through a hash set must find an equal event.
    [Theory]
    [MemberData(nameof(EqualPairs))]
    public void EventsThatAreEqual_HaveEqualHashCodes(GameEvent configured, GameEvent raised)
    {
        // The configured event is the one asked, because a wave match does not hold the other way
        // round.
        Assert.True(configured.Equals(raised));
        Assert.Equal(configured.GetHashCode(), raised.GetHashCode());
        // A hash set looks at hash codes before it calls Equals, so an equal event with another
        // code would not be found.
        Assert.Contains(raised, new HashSet<GameEvent> { configured });
    }

    [Fact]
    public void AnEventEqualsNoNullAndNoOtherObject()
    {
        var hurt = new PlayerEvent(PlayerEvent.ActionTypes.Hurt);

        Assert.False(hurt.Equals(null));
        // The string is exactly the event's own text, which rules out a comparison by ToString.
        Assert.False(hurt.Equals("[GameEvent: Type=Player] Action=Hurt"));
        Assert.False(hurt.Equals(new PlayerEvent(PlayerEvent.ActionTypes.Win)));
        // Created without arguments and still equal, so Hurt is the action a new player event
        // carries.
        Assert.True(hurt.Equals(new PlayerEvent()));
    }
}
