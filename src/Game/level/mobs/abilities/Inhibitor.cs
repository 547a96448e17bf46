/*
 * Keeps an ability's two numbers and ties them to their stored names through one static table,
 * which the base class uses to reset, read and write each instance.
 */
namespace Game;

/// <summary>Lowers the shooting rate of the towers within a radius.</summary>
public sealed class Inhibitor : MobAbility
{
    private static readonly FieldTable<Inhibitor> Fields = new FieldTable<Inhibitor>()
        .Float("value", inhibitor => inhibitor.value, (inhibitor, value) => inhibitor.value = value, 0f)
        .Float("radius", inhibitor => inhibitor.radius, (inhibitor, value) => inhibitor.radius = value, 0f);

    public float value;
    public float radius;

    public override MobAbilityTypes Type => MobAbilityTypes.Inhibitor;

    /// <summary>
    /// Called while the base constructor runs, so it must not depend on constructor work in this
    /// class.
    /// </summary>
    private protected override IRecordFields BindFields() => Fields.Bind(this);
}
