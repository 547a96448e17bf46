/*
 * Checks how EventListener passes a button's UI notices to its own callbacks and, when it has a
 * type to report as, to the game-event bus. The tests fire the button through OnClick or through
 * messages sent by name, then compare the callbacks with what the BusSandbox heard. The headless
 * game has to exist before the sandbox hooks into the bus.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class EventListenerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the game is up before the sandbox is built;
    /// Dispose goes the other way round.
    /// </summary>
    private readonly HeadlessGame game = new();
    private readonly BusSandbox bus = new();
    private readonly SceneObject button = new("Button");

    public void Dispose()
    {
        bus.Dispose();
        game.Dispose();
    }

    [Fact]
    public void GettingTheListenerAgain_KeepsItsCallbacks_AndTheLastGetDecidesWhetherItReports()
    {
        var clicks = 0;
        var first = EventListener.Get(button, EventListener.Types.WaveButton);
        first.onClick += () => clicks++;

        // Getting it without a type returns the same component but stops the reporting the first
        // Get had asked for, so this click reaches the callback and not the bus.
        var again = EventListener.Get(button);
        again.OnClick();

        Assert.Same(first, again);
        Assert.Equal(1, clicks);
        Assert.Empty(bus.Heard);

        // Reporting is on again under the new type, and the callback added at the start still
        // runs, taking the count from 1 to 2.
        EventListener.Get(button, EventListener.Types.PauseButton).OnClick();
        Assert.Equal(2, clicks);
        Assert.Equal(new GUIElementEvent(EventListener.Types.PauseButton, EventListener.Events.OnClick), Assert.Single(bus.Heard));
    }

    [Fact]
    public void TheScreensCallback_RunsBeforeTheBusHearsOfTheClick()
    {
        var journal = new List<string>();
        var listener = EventListener.Get(button, EventListener.Types.BuildButton);
        listener.onClick += () => journal.Add("screen");
        // Callback and bus write to one journal, so their order can be compared.
        GameEventManager.onNotify += heard => journal.Add(heard.ToString());

        listener.OnClick();

        Assert.Equal(["screen", "[GameEvent: Type=GUIElement] ObjectType=BuildButton eventType=OnClick"], journal);
    }

    [Fact]
    public void NoticesDeliveredByName_ReportPressAndRelease_ButNeitherDragNorScroll()
    {
        var pressed = new List<bool>();
        var dragged = Vector2.Zero;
        var listener = EventListener.Get(button, EventListener.Types.SealButton);
        listener.onPress += pressed.Add;
        listener.onDrag += delta => dragged = delta;

        // Press carries a flag: true is reported as OnPressDown, false as OnPressUp. The drag
        // reaches its callback but not the bus, and the scroll and select notices leave no event
        // either.
        button.SendMessage(UiMessages.Press, true);
        button.SendMessage(UiMessages.Drag, new Vector2(3f, -2f));
        button.SendMessage(UiMessages.Scroll, 1.5f);
        button.SendMessage(UiMessages.Select, true);
        button.SendMessage(UiMessages.Press, false);

        Assert.Equal([true, false], pressed);
        Assert.Equal(new Vector2(3f, -2f), dragged);
        Assert.Equal(
            [
                new GUIElementEvent(EventListener.Types.SealButton, EventListener.Events.OnPressDown),
                new GUIElementEvent(EventListener.Types.SealButton, EventListener.Events.OnPressUp),
            ],
            bus.Heard);
    }

    [Fact]
    public void AReportingButtonWithoutCallbacks_StillReportsItsClick()
    {
        // Added directly and not through Get, so the type is the only thing set; that is enough
        // for a click to be reported.
        button.AddComponent<EventListener>().Type = EventListener.Types.TutorialContinueButton;

        button.SendMessage(UiMessages.Click);

        Assert.Equal(new GUIElementEvent(EventListener.Types.TutorialContinueButton, EventListener.Events.OnClick), Assert.Single(bus.Heard));
    }
}
