using Engine;

namespace Game;

/// <summary>
/// The mine in the level: carried under the finger while aiming, then laid on a track and armed. Armed,
/// it waits for a mob within its detonation radius, then blows up and hurts every mob within its
/// (larger) blast radius.
/// </summary>
public sealed class Mine : DamageBaseSkill
{
    /// <summary>Blinks of the armed light per second of game time.</summary>
    public const float BLINKS_PER_SECOND = 2f;

    /// <summary>The visible body and the light on it that blinks while armed; set by the template.</summary>
    public SceneObject? geometry;
    public SceneObject? armedLight;

    public override SkillTypes Type => SkillTypes.Mine;

    /// <summary>Not armed, and the body shown again.</summary>
    public override void Reset()
    {
        base.Reset();
        geometry?.SetActive(true);
        armedLight?.SetActive(true);
    }

    /// <summary>The first mob, from the list's end, within the detonation radius on the ground plane sets the mine off.</summary>
    public void CheckTargets()
    {
        var mobs = GlobalManager.currentLevelController?.mobList;
        if (mobs == null || GetAttributes<MineAttributes>() is not { } attributes)
            return;
        var position = transform.Position;
        for (var node = mobs.Last; node != null; node = node.Previous)
        {
            if (node.Value.GetSqrPlaneDistanceTo(position) <= attributes.SqrDetonateRadius)
            {
                Detonate();
                return;
            }
        }
    }

    /// <summary>The blast: sound, damage within the radius, the explosion where the body lay; then back to the pool.</summary>
    public void Detonate()
    {
        PlayDetonateSound();
        HitInArea(Damage);
        PoolManager.SpawnAt(EffectTypes.MineExplosion, (geometry?.Transform ?? transform).Position);
        geometry?.SetActive(false);
        RemoveFromScene();
    }

    protected override void OnCreate() => Reset();

    protected override void OnPhysicsStep()
    {
        if (IsActive)
            CheckTargets();
    }

    // A carried mine shows its light steadily; an armed one blinks, on game time, so a paused level holds it.
    protected override void OnFrame()
    {
        if (armedLight != null && IsActive)
            armedLight.SetActive(Time.time * BLINKS_PER_SECOND % 1f < 0.5f);
    }
}
