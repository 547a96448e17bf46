namespace Game;

/// <summary>
/// A road of the game flow written as one routine: each step yields what it waits for, and the road
/// goes on at that very moment, inside the fade event, scene load, frame or answer that ends the wait,
/// as a chain of one-shot callbacks would. A newer road replaces one under way, which then never goes
/// on; a step that throws is logged and ends its road with the failure action.
/// </summary>
internal sealed class FlowRoad
{
    private readonly IEnumerator<FlowWait> steps;
    private readonly Action? onFailure;
    private FlowWait? waiting;

    public FlowRoad(IEnumerable<FlowWait> road, Action? onFailure)
    {
        steps = road.GetEnumerator();
        this.onFailure = onFailure;
    }

    public bool IsOver { get; private set; }

    /// <summary>Runs the road up to its first wait.</summary>
    public void Start() => Advance();

    /// <summary>Stops the road where it is; a wait it left armed ends in nothing.</summary>
    public void Abandon() => IsOver = true;

    public void OnSceneLoaded(string sceneName)
    {
        if (waiting is { Kind: FlowWait.Kinds.Scene } wait && wait.SceneName == sceneName)
            Resume(wait);
    }

    public void OnFrame()
    {
        if (waiting is { Kind: FlowWait.Kinds.Frame } wait)
            Resume(wait);
    }

    private void Resume(FlowWait wait)
    {
        if (!IsOver && waiting == wait)
            Advance();
    }

    private void Advance()
    {
        waiting = null;
        try
        {
            if (!steps.MoveNext())
            {
                IsOver = true;
                return;
            }
            // A step may have started a newer road, which replaced this one.
            if (!IsOver)
                Arm(steps.Current);
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
            IsOver = true;
            onFailure?.Invoke();
        }
    }

    // Arming comes last: a fade that begins at once, or an answer given at once, goes on with the road from here.
    private void Arm(FlowWait wait)
    {
        waiting = wait;
        switch (wait.Kind)
        {
            case FlowWait.Kinds.Fade:
                wait.FadeEvent!.Add(() => Resume(wait), oneShot: true);
                wait.StartFade?.Invoke();
                break;
            case FlowWait.Kinds.Answer:
                wait.Request!(() => Answer(wait, true), () => Answer(wait, false));
                break;
        }
    }

    private void Answer(FlowWait wait, bool succeeded)
    {
        if (IsOver || waiting != wait)
            return;
        wait.Succeeded = succeeded;
        Advance();
    }
}
