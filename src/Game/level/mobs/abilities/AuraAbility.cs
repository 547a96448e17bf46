namespace Game;

/// <summary>An aura laid on the mobs within a radius of the aura mob.</summary>
public abstract class AuraAbility : MobAbility
{
    private static readonly FieldTable<AuraAbility> Fields = new FieldTable<AuraAbility>()
        .Float("value", aura => aura.value, (aura, value) => aura.value = value, 0f)
        .Float("radius", aura => aura.radius, (aura, value) => aura.radius = value, 0f);

    public float value;
    public float radius;

    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
