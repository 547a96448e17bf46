namespace Game;

/// <summary>Aims the FlameStrike at a point on the tracks or the ground; performing drops the fireball there.</summary>
public sealed class FlameStrikeSkill : DamageSkill
{
    public FlameStrikeSkill() => AllowTracksAndGround();

    public override SkillTypes Type => SkillTypes.FlameStrike;

    protected override float MarkerRadius => GetAttributes<AreaSkillAttributes>()?.radius ?? 0f;

    public override void Perform()
    {
        PlaceSceneObject();
        base.Perform();
    }
}
