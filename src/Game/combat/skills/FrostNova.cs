using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The frost nova in the level: a frost ball thrown from above lands on the point after its flight
/// time and freezes every mob then within the radius that can be frozen. Its flight is run by the
/// thrown effect, which calls it back on landing.
/// </summary>
public sealed class FrostNova : BaseSkill
{
    /// <summary>Seconds the frost ball flies; set by the template.</summary>
    public float timeToHit = 2f;

    /// <summary>Played on landing; none keeps it silent. Set by the template.</summary>
    public AudioClip? hitSound;
    public float hitSoundVolume = 1f;

    /// <summary>The effect thrown from above and the one shown on landing; set by the template.</summary>
    public EffectTypes projectileEffectType;
    public EffectTypes onHitEffectType;

    // Made once, so a cast hands the throw no new delegate.
    private Effect.Callback? onLanding;

    public override SkillTypes Type => SkillTypes.FrostNova;

    /// <summary>Becoming active throws the frost ball; without one the nova ends at once, freezing nothing.</summary>
    public override bool IsActive
    {
        get => base.IsActive;
        set
        {
            base.IsActive = value;
            if (!value)
                return;
            var from = new Vector3(0f, TouchController.CameraStartPosition.Y, 0f);
            var ball = PoolManager.SpawnAt(projectileEffectType, from);
            if (ball == null)
            {
                RemoveFromScene();
                return;
            }
            ball.Throw(from, transform.Position, timeToHit, onLanding ??= Freeze, 0f);
        }
    }

    /// <summary>The landing: the sound, the burst of frost, and every mob within the radius frozen; then back to the pool.</summary>
    public void Freeze()
    {
        // A ball of an earlier use that lands late finds the nova pooled or at work elsewhere.
        if (!IsActive)
            return;
        if (hitSound != null)
            AudioController.PlaySound(hitSound, hitSoundVolume);
        GameCamera.Shake();
        var attributes = GetAttributes<FrostNovaAttributes>();
        var radius = attributes?.radius ?? 0f;
        var position = transform.Position;
        // The freeze does not hang on its look: without the burst the mobs freeze all the same.
        AreaEffects.Spawn(onHitEffectType, position, radius);
        var mobs = GlobalManager.currentLevelController?.mobList;
        if (mobs != null && attributes != null)
        {
            var node = mobs.Last;
            while (node != null)
            {
                var mob = node.Value;
                node = node.Previous;
                if (mob.GetSqrPlaneDistanceTo(position) <= attributes.SqrRadius)
                    Freeze(mob);
            }
        }
        RemoveFromScene();
    }

    /// <summary>Freezes the mob for the skill's duration, unless it cannot be frozen; a freeze already running is never shortened.</summary>
    public void Freeze(Mob aMob) => FreezingBuff.LayOn(aMob, GetAttributes<FrostNovaAttributes>()?.duration ?? 0f);
}
