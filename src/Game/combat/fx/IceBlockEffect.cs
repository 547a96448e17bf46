/*
 * Couples an ice block's animation to the inherited particle effect. The first OnEnable registers
 * both clips and plays the effect; later enables do nothing, so a restart has to come through Play
 * or Reset.
 */
using Engine;

namespace Game;

/// <summary>An ice block that grows up when started and cracks when stopped.</summary>
public sealed class IceBlockEffect : ParticleEffect
{
    /// <summary>Set by the template.</summary>
    public Animation? iceBlockAnimation;
    public AnimationClip? growAnimationClip;
    public AnimationClip? crackAnimationClip;

    private bool isSetUp;

    /// <summary>
    /// A running clip counts as life, so the physics step does not despawn the block merely because
    /// its particles are gone; the timed return still applies.
    /// </summary>
    public override bool IsAlive => base.IsAlive || (iceBlockAnimation?.isPlaying ?? false);

    public override void Play()
    {
        RandomTurn.AboutVertical(transform);
        base.Play();
        PlayClip(growAnimationClip);
    }

    public override void Stop()
    {
        base.Stop();
        PlayClip(crackAnimationClip);
    }

    protected override void OnEnable()
    {
        if (isSetUp)
            return;
        isSetUp = true;
        if (iceBlockAnimation != null && growAnimationClip != null && crackAnimationClip != null)
        {
            growAnimationClip.wrapMode = WrapMode.Once;
            iceBlockAnimation.AddClip(growAnimationClip, growAnimationClip.name);
            crackAnimationClip.wrapMode = WrapMode.Once;
            iceBlockAnimation.AddClip(crackAnimationClip, crackAnimationClip.name);
        }
        Play();
    }

    private void PlayClip(AnimationClip? aClip)
    {
        // Setup adds both clips or neither, so a clip the animation does not hold is skipped and
        // only the particles run.
        if (iceBlockAnimation == null || aClip == null || iceBlockAnimation[aClip.name] == null)
            return;
        iceBlockAnimation.clip = aClip;
        iceBlockAnimation.Play();
    }
}
