/*
 * Records a skill's reset, enable and disable in call order; its type comes from a field the
 * template sets.
 */
namespace Game.Tests;

internal sealed class ProbeSkill : BaseSkill, IRecordingProbe
{
    public SkillTypes kind;

    public List<string> Events { get; } = new();

    public override SkillTypes Type => kind;

    public override void Reset() => Events.Add("reset");

    protected override void OnEnable() => Events.Add("enable");

    protected override void OnDisable() => Events.Add("disable");
}
