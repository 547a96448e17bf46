using System.Numerics;
using Engine;

namespace Game;

/// <summary>How one mob type looks: a lit primitive of a size and colour, its clips, and where its health bar and effects go.</summary>
public sealed class MobLook
{
    private readonly Dictionary<MobClipRole, AnimationClip> clips;

    public MobLook(PrimitiveType shape, Vector3 size, Color color, float hover, Vector3 healthBarOffset,
        EffectTypes? deathEffect, EffectTypes? spawnEffect, Dictionary<MobClipRole, AnimationClip> clips)
    {
        Shape = shape;
        Size = size;
        Color = color;
        Hover = hover;
        HealthBarOffset = healthBarOffset;
        DeathEffect = deathEffect;
        SpawnEffect = spawnEffect;
        this.clips = clips;
    }

    /// <summary>What a type without look data gets: a grey ball with the plain clips' timing only.</summary>
    public static MobLook Fallback { get; } = new(PrimitiveType.Sphere, new Vector3(0.5f), Color.gray, 0f,
        new Vector3(0f, 1f, 0f), null, null, new Dictionary<MobClipRole, AnimationClip>
        {
            [MobClipRole.Run] = new(nameof(MobClipRole.Run), 1f),
            [MobClipRole.Death] = new(nameof(MobClipRole.Death), 1f),
        });

    public PrimitiveType Shape { get; }

    public Vector3 Size { get; }

    public Color Color { get; }

    /// <summary>Height of the body's bottom above the ground; flyers hover.</summary>
    public float Hover { get; }

    public Vector3 HealthBarOffset { get; }

    public EffectTypes? DeathEffect { get; }

    public EffectTypes? SpawnEffect { get; }

    /// <summary>The type's clip of the role, shared by all its mobs; none when the type has no such clip.</summary>
    public AnimationClip? Clip(MobClipRole role) => clips.GetValueOrDefault(role);
}
