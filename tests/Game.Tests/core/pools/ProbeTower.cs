/*
 * Records a tower's spawn, despawn, enable and disable in call order, with no entry for a reset.
 */
namespace Game.Tests;

internal sealed class ProbeTower : BaseTower, IRecordingProbe
{
    public List<string> Events { get; } = new();

    public override void OnSpawn() => Events.Add("spawn");

    public override void OnDespawn() => Events.Add("despawn");

    protected override void OnEnable() => Events.Add("enable");

    protected override void OnDisable() => Events.Add("disable");
}
