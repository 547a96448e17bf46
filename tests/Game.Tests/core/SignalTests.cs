/*
 * Pins down the order, number and failure rules of the two listener kinds of Signal: lasting ones
 * from AddListener and one-shot ones from AddOnce. Most checks register callbacks that write a
 * letter to the calls list, dispatch, and then compare the whole list, so order and count are
 * tested at once. A "|" entry marks the border between two dispatches. xUnit builds a new instance
 * of the class for each test, so the list and the signal start empty.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class SignalTests
{
    private readonly List<string> calls = [];
    private readonly Signal signal = new();

    /// <summary>
    /// Each call builds a new closure, so two results for the same name are not equal delegates. A
    /// test that wants to add a callback twice or remove it has to keep the result in a variable.
    /// </summary>
    private Action Record(string name) => () => calls.Add(name);

    /// <summary>
    /// The mark goes in between the dispatches, so a list that ends in "|" means that the second
    /// one called nothing.
    /// </summary>
    private void DispatchTwice()
    {
        signal.Dispatch();
        calls.Add("|");
        signal.Dispatch();
    }

    [Fact]
    public void EveryFormHandsItsArgumentsOverInOrder()
    {
        var received = new List<string>();
        var none = new Signal();
        var one = new Signal<int>();
        var two = new Signal<int, string>();
        var three = new Signal<int, string, bool>();
        var four = new Signal<int, string, bool, double>();
        none.AddListener(() => received.Add("0"));
        one.AddListener(a => received.Add($"{a}"));
        two.AddOnce((a, b) => received.Add($"{a}{b}"));
        three.AddListener((a, b, c) => received.Add($"{a}{b}{c}"));
        four.AddOnce((a, b, c, d) => received.Add($"{a}{b}{c}{d}"));

        none.Dispatch();
        one.Dispatch(1);
        two.Dispatch(1, "x");
        three.Dispatch(1, "x", true);
        four.Dispatch(1, "x", true, 2.5);

        Assert.Equal(["0", "1", "1x", "1xTrue", "1xTrue2.5"], received);
    }

    [Fact]
    public void ASignalWithoutListenersDispatchesWithoutEffect()
    {
        signal.Dispatch();
        // The fresh callback equals nothing registered, so this removal has to pass quietly and
        // leave the signal able to dispatch again.
        signal.RemoveListener(Record("never added"));
        signal.Dispatch();
        Assert.Empty(calls);
    }

    [Fact]
    public void PersistentListenersRunBeforeOneShotListenersWhichRunOnce()
    {
        // C is registered first on purpose: plain registration order would give C, A, B, so the
        // expected A, B, C shows that the kind of listener decides first.
        signal.AddOnce(Record("C"));
        signal.AddListener(Record("A"));
        signal.AddListener(Record("B"));

        DispatchTwice();

        Assert.Equal(["A", "B", "C", "|", "A", "B"], calls);
    }

    [Fact]
    public void AListenerAddedTwiceRunsTwiceAndOneRemovalTakesOffTheLastAdded()
    {
        var x = Record("X");
        signal.AddListener(x);
        signal.AddListener(Record("Y"));
        signal.AddListener(x);

        signal.Dispatch();
        calls.Add("|");
        // The list is X, Y, X here. Taking off the last match leaves X, Y, while taking off the
        // first would leave Y, X.
        signal.RemoveListener(x);
        signal.Dispatch();

        Assert.Equal(["X", "Y", "X", "|", "X", "Y"], calls);
    }

    [Fact]
    public void RemovalMatchesAnEqualCallbackMadeAfreshFromTheSameMethod()
    {
        var counter = new Counter();
        // Each use of the method name makes a new delegate object. The two are equal because
        // target and method are the same, so a count of 0 shows that removal compares by equality
        // and not by reference.
        signal.AddListener(counter.Increment);
        signal.RemoveListener(counter.Increment);
        signal.Dispatch();
        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void RemoveListenerLeavesAOneShotListenerRegisteredUntilItHasRun()
    {
        var c = Record("C");
        signal.AddOnce(c);
        // Removal looks at persistent listeners only, so c stays registered and still gets its
        // single run.
        signal.RemoveListener(c);

        DispatchTwice();

        Assert.Equal(["C", "|"], calls);
    }

    [Fact]
    public void AOneShotListenerAddedByAPersistentListenerRunsInTheSameDispatch()
    {
        var added = false;
        signal.AddListener(() =>
        {
            calls.Add("A");
            // The flag keeps the second dispatch from registering D again. D still runs in the
            // first one because the one-shot listeners are taken up only after the persistent ones
            // have finished.
            if (!added)
                signal.AddOnce(Record("D"));
            added = true;
        });

        DispatchTwice();

        Assert.Equal(["A", "D", "|", "A"], calls);
    }

    [Fact]
    public void AOneShotListenerAddedByAOneShotListenerNeverRuns()
    {
        signal.AddOnce(() =>
        {
            calls.Add("C");
            // By now the one-shot listeners are already being run, and D is dropped with them:
            // neither this dispatch nor the next one calls it.
            signal.AddOnce(Record("D"));
        });

        DispatchTwice();

        Assert.Equal(["C", "|"], calls);
    }

    [Fact]
    public void PersistentListenersAddedOrRemovedDuringADispatchCountFromTheNextOne()
    {
        var b = Record("B");
        var changed = false;
        signal.AddListener(() =>
        {
            calls.Add("A");
            if (changed)
                return;
            // The running dispatch keeps to the listeners it started with, so B is still called
            // and E is not. The second dispatch sees the changed list and gives A, E.
            signal.RemoveListener(b);
            signal.AddListener(Record("E"));
            changed = true;
        });
        signal.AddListener(b);

        DispatchTwice();

        Assert.Equal(["A", "B", "|", "A", "E"], calls);
    }

    [Fact]
    public void ADispatchFromInsideAListenerRunsToTheEndBeforeTheOuterOneGoesOn()
    {
        var nested = false;
        signal.AddListener(() =>
        {
            calls.Add("A");
            if (nested)
                return;
            // This must be set before the nested call, or the listener would recurse without end.
            // The outer dispatch logs A, the inner one A, B, C, and then the outer one goes on
            // with B.
            nested = true;
            signal.Dispatch();
        });
        signal.AddListener(Record("B"));
        signal.AddOnce(Record("C"));

        signal.Dispatch();

        // The inner dispatch used up the one-shot list before the outer one reached it.
        Assert.Equal(["A", "A", "B", "C", "B"], calls);
    }

    [Fact]
    public void AThrowingOneShotListenerDropsThoseAlreadyCalledAndKeepsThoseNotReached()
    {
        signal.AddListener(Record("A"));
        signal.AddOnce(Record("C1"));
        signal.AddOnce(() =>
        {
            calls.Add("C2");
            // This listener is lost although the dispatch fails right after, just as if the
            // one-shot run had ended normally.
            signal.AddOnce(Record("added while one-shots ran"));
            throw new InvalidOperationException("boom");
        });
        signal.AddOnce(Record("C3"));

        var thrown = Assert.Throws<InvalidOperationException>(signal.Dispatch);
        calls.Add("|");
        DispatchTwice();

        Assert.Equal("boom", thrown.Message);
        // The first dispatch stops in C2, the second runs A and the unreached C3, and the third
        // has only A left. The thrower counts as called, so C2 does not come back.
        Assert.Equal(["A", "C1", "C2", "|", "A", "C3", "|", "A"], calls);
    }

    [Fact]
    public void AThrowingPersistentListenerLeavesEveryOneShotListenerForTheNextDispatch()
    {
        var fail = true;
        signal.AddListener(() =>
        {
            calls.Add("A");
            // This runs in the failing dispatch and again in the next one, so two D callbacks are
            // waiting behind C when the one-shot listeners finally run.
            signal.AddOnce(Record("D"));
            if (fail)
                throw new InvalidOperationException("boom");
        });
        signal.AddListener(Record("B"));
        signal.AddOnce(Record("C"));

        Assert.Throws<InvalidOperationException>(signal.Dispatch);
        fail = false;
        calls.Add("|");
        signal.Dispatch();

        Assert.Equal(["A", "|", "A", "B", "C", "D", "D"], calls);
    }

    private sealed class Counter
    {
        public int Count { get; private set; }

        public void Increment() => Count++;
    }
}
