using Engine;

namespace Game;

/// <summary>
/// A skill object that goes off with a sound and deals untyped damage to the mobs around it: the
/// flame strike and the mine. The numbers are read from the skill's record at each use, so an
/// upgrade bought before the level applies to every use in it.
/// </summary>
public abstract class DamageBaseSkill : BaseSkill
{
    /// <summary>Played when the skill goes off; none keeps it silent. Set by the template.</summary>
    public AudioClip? detonateSound;
    public float detonateSoundVolume = 1f;

    /// <summary>The record's radius around the object; 0 without a record.</summary>
    protected float Radius => Attributes?.radius ?? 0f;

    /// <summary>The record's damage of one hit; 0 without a record.</summary>
    protected float Damage => Attributes?.damage ?? 0f;

    private DamageSkillAttributes? Attributes => GetAttributes<DamageSkillAttributes>();

    /// <summary>
    /// Every mob within the radius on the ground plane, height ignored, takes the damage. The list is
    /// walked from its end, taking each neighbour first, since a mob that dies leaves it.
    /// </summary>
    protected void HitInArea(float aDamage)
    {
        var mobs = GlobalManager.currentLevelController?.mobList;
        if (mobs == null || Attributes is not { } attributes)
            return;
        var position = transform.Position;
        var node = mobs.Last;
        while (node != null)
        {
            var mob = node.Value;
            node = node.Previous;
            if (mob.GetSqrPlaneDistanceTo(position) <= attributes.SqrRadius)
                mob.ReceiveDamage(aDamage);
        }
    }

    protected void PlayDetonateSound()
    {
        if (detonateSound != null)
            AudioController.PlaySound(detonateSound, detonateSoundVolume);
    }
}
