namespace Game.Tests;

/// <summary>An action that only records its runs, and fails when told to.</summary>
internal sealed class ProbeAction : GameAction
{
    public ProbeAction(string key, params GameEvent[] events)
    {
        uniqueKey = key;
        eventsList = [.. events];
    }

    public int Runs { get; private set; }

    /// <summary>Called on every run, after it is counted.</summary>
    public Action? OnRun { get; set; }

    public override GameActionTypes Type => GameActionTypes.Accrual;

    protected override void Action()
    {
        Runs++;
        OnRun?.Invoke();
    }
}
