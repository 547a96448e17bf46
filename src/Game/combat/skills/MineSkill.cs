namespace Game;

/// <summary>Aims the Mine at a point on the ground.</summary>
public sealed class MineSkill : DamageSkill
{
    public MineSkill() => colliderTagList.Add(TrackPair.TRACK_PAIR_TAG);

    public override SkillTypes Type => SkillTypes.Mine;

    protected override float MarkerRadius => GetAttributes<AreaSkillAttributes>()?.radius ?? 0f;
}
