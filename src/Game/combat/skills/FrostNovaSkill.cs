namespace Game;

/// <summary>Aims the FrostNova at a point on the tracks or the ground; performing throws the frost ball there.</summary>
public sealed class FrostNovaSkill : DamageSkill
{
    public FrostNovaSkill() => AllowTracksAndGround();

    public override SkillTypes Type => SkillTypes.FrostNova;

    protected override float MarkerRadius => GetAttributes<AreaSkillAttributes>()?.radius ?? 0f;

    public override void Perform()
    {
        PlaceSceneObject();
        base.Perform();
    }
}
