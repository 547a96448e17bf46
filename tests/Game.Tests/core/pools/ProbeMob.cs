/*
 * Records a mob's reset, enable and disable in the order they are called.
 */
namespace Game.Tests;

internal sealed class ProbeMob : Mob, IRecordingProbe
{
    public List<string> Events { get; } = new();

    public override void Reset() => Events.Add("reset");

    protected override void OnEnable() => Events.Add("enable");

    protected override void OnDisable() => Events.Add("disable");
}
