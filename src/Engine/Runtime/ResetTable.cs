namespace Engine;

/// <summary>
/// Reset actions in the order they run, each under the type whose statics it puts back, so a test can
/// check that every type holding static state has one.
/// </summary>
public sealed class ResetTable
{
    private readonly List<(Type Owner, Action Reset)> entries = [];

    public IEnumerable<Type> Owners => entries.Select(entry => entry.Owner);

    public ResetTable Add(Type owner, Action reset)
    {
        entries.Add((owner, reset));
        return this;
    }

    public void ResetAll()
    {
        foreach (var (_, reset) in entries)
            reset();
    }
}
