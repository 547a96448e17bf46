namespace Game.Tests;

/// <summary>Counts how a bundle operation ended: each operation must end in exactly one of its two callbacks.</summary>
internal sealed class CallbackOutcome
{
    public int Successes { get; private set; }

    public int Failures { get; private set; }

    public bool Ended => Successes + Failures > 0;

    public bool Succeeded => Successes == 1 && Failures == 0;

    public bool Failed => Failures == 1 && Successes == 0;

    public void OnSuccess() => Successes++;

    public void OnFail() => Failures++;

    public override string ToString() => $"{Successes} successes, {Failures} failures";
}
