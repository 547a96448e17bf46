using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The throne boss. It sits on its throne at its spawn point, hurt like any mob but never walking,
/// until its health falls to a share of its full health: then it jumps off, the throne breaks, a
/// frost explosion bursts, every wave of the level is removed, and it walks its route like any mob.
/// </summary>
public sealed class IceQueen : Mob
{
    // The jump gives way to running at this share of its length, while the queen already walks.
    private const float JumpShareBeforeRun = 0.75f;
    private const float JumpFadeInTime = 0.2f;

    public AnimationClip? animationJumpOffTheThrone;
    public AnimationClip? animationThroneIdle;
    public AnimationClip? animationThroneDestruction;

    /// <summary>The throne, a part of the queen's object; it stays where it broke while she walks away.</summary>
    public Transform? throneTransform;

    public Animation? throneObjectAnimation;

    /// <summary>Share of full health at which the queen leaves the throne.</summary>
    public float hpThresholdFactor = 0.33f;

    /// <summary>Health bar offset while seated, and after leaving the throne.</summary>
    public Vector3 healthBarOffset1 = new(0f, 4f, 0f);
    public Vector3 healthBarOffset2 = new(0f, 2f, 0f);

    public bool hasMoved;
    public float hpThreshold;
    public Vector3 destructionPosition;
    public Quaternion destructionRotation = Quaternion.Identity;

    // Where the throne stands on the queen's object, to seat her again in a later life.
    private Vector3 throneLocalPosition;
    private Quaternion throneLocalRotation = Quaternion.Identity;

    public override void Reset()
    {
        base.Reset();
        SitOnThrone();
    }

    /// <summary>Only the spawn effect: the queen has no spawn clip and never stands waiting for one.</summary>
    public override void MakeMeSpawning()
    {
        if (spawnEffect is { } spawnEffectKind)
            PoolManager.SpawnAt(spawnEffectKind, GetSpawnEffectPosition());
    }

    /// <summary>Seated: her idle and the throne's idle; off the throne: the jump, giving way to running, then the rules of any mob.</summary>
    public override void UpdateAnimation()
    {
        var clips = animation;
        if (!hasMoved && !isDead)
        {
            if (clips != null && animationIdle != null && !clips.IsPlaying(animationIdle.name))
                clips.Play(animationIdle.name);
            if (throneObjectAnimation != null && animationThroneIdle != null && !throneObjectAnimation.IsPlaying(animationThroneIdle.name))
                throneObjectAnimation.Play(animationThroneIdle.name);
            return;
        }
        var jump = animationJumpOffTheThrone == null ? null : clips?[animationJumpOffTheThrone.name];
        if (isDead || jump is not { enabled: true })
        {
            base.UpdateAnimation();
            return;
        }
        if (jump.time >= JumpShareBeforeRun * jump.length && animationRun != null && !clips!.IsPlaying(animationRun.name))
            clips.CrossFade(animationRun.name, runFadeInTime);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (throneTransform != null)
        {
            throneLocalPosition = throneTransform.LocalPosition;
            throneLocalRotation = throneTransform.LocalRotation;
        }
        SitOnThrone();
        if (attributes != null)
            hpThreshold = attributes.lifePoints * hpThresholdFactor;
        Register(animation, animationJumpOffTheThrone, WrapMode.Once);
        Register(throneObjectAnimation, animationThroneIdle, WrapMode.Loop);
        Register(throneObjectAnimation, animationThroneDestruction, WrapMode.Once);
    }

    // The broken throne stays where it stood while the queen walks away.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!hasMoved || throneTransform == null)
            return;
        throneTransform.Position = destructionPosition;
        throneTransform.Rotation = destructionRotation;
    }

    // Seated she never moves, whatever her speed, and runs no summoned wave.
    protected override bool SpendsStepInPlace()
    {
        if (hasMoved)
            return false;
        if (Health <= hpThreshold)
            LeaveThrone();
        return true;
    }

    // Her summoned wave runs on while she is frozen.
    protected override bool FrostHoldsSummoning => false;

    private void SitOnThrone()
    {
        hasMoved = false;
        healthBarOffset = healthBarOffset1;
        if (throneTransform == null)
            return;
        throneTransform.SceneObject.SetActive(true);
        throneTransform.LocalPosition = throneLocalPosition;
        throneTransform.LocalRotation = throneLocalRotation;
    }

    private void LeaveThrone()
    {
        hasMoved = true;
        Waves?.RemoveAllWaves(true);
        if (animationJumpOffTheThrone != null)
            animation?.CrossFade(animationJumpOffTheThrone.name, JumpFadeInTime);
        if (animationThroneDestruction != null)
            throneObjectAnimation?.CrossFade(animationThroneDestruction.name, JumpFadeInTime);
        // Recorded with or without a jump clip, so the throne never jumps to the world's origin.
        if (throneTransform != null)
        {
            destructionPosition = throneTransform.Position;
            destructionRotation = throneTransform.Rotation;
        }
        healthBarOffset = healthBarOffset2;
        PoolManager.SpawnAt(EffectTypes.FrostExplosion, (rootBone ?? transform).Position);
    }
}
