using System.Numerics;
using Engine;

namespace Game;

// Which clip fits the mob's state, the spawn and death effects, the water splash, and the return
// of a dead mob to its pool once its death clip has played.
public partial class Mob
{
    // A cross-fade into diving is quick, so the dive reads as the moment the mob enters the water.
    private const float DiveFadeInTime = 0.1f;

    public AnimationClip? animationIdle;
    public AnimationClip? animationRun;
    public AnimationClip? animationDeath;
    public AnimationClip? animationWaterDeath;
    public AnimationClip? animationSwim;
    public AnimationClip? animationSpawn;
    public AnimationClip? animationDive;
    public AnimationClip? animationSummoning;

    public float idleFadeInTime = 1f;
    public float runFadeInTime = 0.3f;
    public float swimToRunFadeInTime = 0.7f;
    public float runToSwimFadeInTime = 1.3f;
    public float summoningFadeInTime = 1f;

    /// <summary>Where effects may be placed instead of the mob's own position.</summary>
    public Transform? rootBone;
    public float effectHeightOffset = 0.25f;
    public bool spawnEffectAtRootBone;

    /// <summary>The kinds of pooled effect shown at death and at spawn; none shows nothing.</summary>
    public EffectTypes? deathEffect;
    public EffectTypes? spawnEffect;

    // Game time at which the splash of entering water is due; a deadline rather than a routine, so
    // that a mob entering water allocates nothing. A new life forgets it, as deactivation ends a routine.
    private float? splashTime;

    private MobClipStates clipStates;

    /// <summary>Each frame: the splash when it is due, then the first rule that fits the mob's state picks its clip.</summary>
    public virtual void UpdateAnimation()
    {
        SplashWhenDue();
        if (isDead)
        {
            if (animation == null || !animation.isPlaying)
            {
                RemoveAllBuffs();
                PoolManager.Despawn(this);
            }
            return;
        }
        // A frozen mob keeps its pose.
        if (isFrozen || animation == null)
            return;
        if (isSpawning)
        {
            if (!IsPlaying(animationSpawn))
            {
                isSpawning = false;
                speed = MovingSpeed;
            }
            return;
        }
        if (isSummoning)
        {
            FadeInUnlessPlaying(animationSummoning, summoningFadeInTime);
            return;
        }
        if (speed <= 0f)
        {
            FadeInUnlessPlaying(animationIdle, idleFadeInTime);
            return;
        }
        if (currentTrack == null)
            return;
        if (currentTrack.trackType == TrackType.Water)
            ChooseWaterClip(animation);
        else
            FadeInUnlessPlaying(animationRun, IsPlaying(animationSwim) ? swimToRunFadeInTime : runFadeInTime);
    }

    /// <summary>Plays the spawn clip, holding the mob still until it has played, and places the spawn effect.</summary>
    public virtual void MakeMeSpawning()
    {
        if (animationSpawn != null && animation != null)
        {
            isSpawning = true;
            animation.Play(animationSpawn.name);
            speed = 0f;
        }
        if (spawnEffect is { } spawnEffectKind)
            PoolManager.SpawnAt(spawnEffectKind, GetSpawnEffectPosition());
    }

    /// <summary>The root bone or the mob, raised by the effect height.</summary>
    public Vector3 GetSpawnEffectPosition()
    {
        var anchor = spawnEffectAtRootBone && rootBone != null ? rootBone.Position : transform.Position;
        return anchor + Vector3.UnitY * effectHeightOffset;
    }

    /// <summary>Schedules the splash where the mob will be when it is halfway into its swim.</summary>
    public void DelayedSplash() => splashTime = Time.time + runToSwimFadeInTime * 0.5f;

    private void SplashWhenDue()
    {
        if (splashTime is not { } due || Time.time < due)
            return;
        splashTime = null;
        PoolManager.SpawnAt(EffectTypes.WaterSplash, transform.Position);
    }

    // The clips are the mob's own for every pooled life; the run clip is where each life starts.
    private void RegisterClips()
    {
        var clips = animation;
        if (clips == null)
            return;
        Register(clips, animationIdle, WrapMode.Loop);
        Register(clips, animationRun, WrapMode.Loop);
        Register(clips, animationDeath, WrapMode.Once);
        Register(clips, animationSwim, WrapMode.Loop);
        Register(clips, animationSpawn, WrapMode.Once);
        Register(clips, animationWaterDeath, WrapMode.Once);
        Register(clips, animationDive, WrapMode.Once);
        Register(clips, animationSummoning, WrapMode.Loop);
        if (animationRun == null)
            return;
        clips.clip = animationRun;
        clips.Play();
    }

    /// <summary>Adds the clip under its own name with the wrap mode; none is left out.</summary>
    protected static void Register(Animation? clips, AnimationClip? clip, WrapMode wrapMode)
    {
        if (clips == null || clip == null)
            return;
        clip.wrapMode = wrapMode;
        clips.AddClip(clip, clip.name);
    }

    // Swimming starts only past the switch point, with a dive first when the mob has one.
    private void ChooseWaterClip(Animation clips)
    {
        if (currentTrackType != TrackType.Water || animationSwim == null || IsPlaying(animationSwim) || IsPlaying(animationDive))
            return;
        if (animationDive == null)
        {
            clips.CrossFade(animationSwim.name, runToSwimFadeInTime);
        }
        else
        {
            clips.CrossFade(animationDive.name, DiveFadeInTime);
            clips.CrossFadeQueued(animationSwim.name);
        }
        DelayedSplash();
    }

    private void PlayDeathClip()
    {
        var clips = animation;
        if (clips == null)
            return;
        var clip = currentTrackType == TrackType.Water && animationWaterDeath != null ? animationWaterDeath : animationDeath;
        if (clip != null)
            clips.CrossFade(clip.name, Animation.DefaultFadeLength);
        else
            clips.Stop();
    }

    private void FadeInUnlessPlaying(AnimationClip? clip, float fadeLength)
    {
        if (clip != null && !IsPlaying(clip))
            animation!.CrossFade(clip.name, fadeLength);
    }

    private bool IsPlaying(AnimationClip? clip) =>
        clip != null && animation is { } clips && (clipStates.Find(clips, clip)?.enabled ?? false);

    private void SetClipSpeed(float clipSpeed)
    {
        var clips = animation;
        if (clips == null)
            return;
        foreach (var state in clips.States)
            state.speed = clipSpeed;
    }
}
