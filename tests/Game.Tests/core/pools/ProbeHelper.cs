/*
 * Records a helper's reset, enable and disable in call order; its type comes from a field that the
 * template sets.
 */
namespace Game.Tests;

internal sealed class ProbeHelper : GameHelper, IRecordingProbe
{
    public GameHelperTypes kind;

    public List<string> Events { get; } = new();

    public override GameHelperTypes Type => kind;

    public override void Reset() => Events.Add("reset");

    protected override void OnEnable() => Events.Add("enable");

    protected override void OnDisable() => Events.Add("disable");
}
