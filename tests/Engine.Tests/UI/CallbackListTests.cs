/*
 * Checks the order, lifetime and error handling of a CallbackList. Callbacks append their names to
 * a shared list of calls, so an assertion shows both which ran and in what order. The rule behind
 * several tests is that a run works on the entries held when it began, whatever the callbacks add
 * or remove meanwhile. Engine log messages are captured for the test in which a callback throws.
 */
using Engine;

namespace Engine.Tests;

public sealed class CallbackListTests : IDisposable
{
    private readonly CallbackList list = new();
    private readonly List<string> calls = new();
    private readonly List<string> log = new();

    public CallbackListTests()
    {
        EngineLog.EchoToConsole = false;
        EngineLog.MessageReceived += Capture;
    }

    /// <summary>
    /// MessageReceived is a static event, so without this the finished test object would stay
    /// subscribed and go on collecting messages.
    /// </summary>
    public void Dispose() => EngineLog.MessageReceived -= Capture;

    [Fact]
    public void AOneShotEntry_RunsOnce_AndTheOthersKeepRunning()
    {
        list.Add(First);
        list.Add(Second, oneShot: true);

        list.Run();
        list.Run();

        Assert.Equal(new[] { "first", "second", "first" }, calls);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void AnEqualCallbackAddedTwice_IsHeldOnce()
    {
        list.Add(First);
        // Two delegates for the same method and object are equal, so this add neither makes a
        // second entry nor turns the first into a one-shot: it still runs in both runs.
        list.Add(First, oneShot: true);
        list.Run();
        list.Run();
        Assert.Equal(new[] { "first", "first" }, calls);
    }

    [Fact]
    public void ARunCallsTheEntriesHeldWhenItBegan()
    {
        list.Add(() =>
        {
            calls.Add("adds and removes");
            list.Add(First);
            list.Remove(Second);
        });
        list.Add(Second);

        list.Run();
        // In the first run Second is still called although it was just removed, and First has to
        // wait although it was just added. Both changes show in the next run.
        Assert.Equal(new[] { "adds and removes", "second" }, calls);

        calls.Clear();
        list.Run();
        Assert.Equal(new[] { "adds and removes", "first" }, calls);
    }

    [Fact]
    public void AOneShotThatAddsItselfAgain_IsKeptForTheNextRun()
    {
        void Again()
        {
            calls.Add("again");
            // The entry adds itself while it is being run as a one-shot. Dropping the used entry
            // must not drop this new one, nor may the add be ignored as a duplicate.
            list.Add(Again, oneShot: true);
        }
        list.Add(Again, oneShot: true);

        list.Run();
        list.Run();

        Assert.Equal(new[] { "again", "again" }, calls);
    }

    [Fact]
    public void AFailingCallback_IsLogged_AndTheRestStillRun()
    {
        list.Add(() => throw new InvalidOperationException("broken"));
        list.Add(First);

        list.Run();

        Assert.Equal(new[] { "first" }, calls);
        Assert.Contains(log, line => line.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void ANestedRunOfTheSameList_RunsItsOwnSnapshot()
    {
        var depth = 0;
        list.Add(() =>
        {
            calls.Add("outer " + depth);
            // Only the first call nests, since depth is 0 just once; without this limit the runs
            // would recurse without end.
            if (depth++ == 0)
                list.Run();
        });
        list.Add(Second);

        list.Run();

        // The nested run goes through both entries before the outer one moves on to Second, so
        // "second" appears twice at the end.
        Assert.Equal(new[] { "outer 0", "outer 1", "second", "second" }, calls);
    }

    private void First() => calls.Add("first");

    private void Second() => calls.Add("second");

    private void Capture(string message, string stackTrace, EngineLogType type) => log.Add(message);
}
