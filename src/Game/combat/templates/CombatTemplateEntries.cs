using System.Numerics;

namespace Game;

/// <summary>What a tower type's template sets beyond its look: behaviour, projectile kind, attack sound and tap box.</summary>
public sealed record TowerTemplateEntry(
    TowerBehaviours Behaviour,
    ProjectileTypes Projectile,
    string? AttackSound,
    float AttackSoundVolume,
    Vector3 ColliderCenter,
    Vector3 ColliderSize);

/// <summary>What a projectile kind's template sets beyond its look: behaviour, speed and hit sound.</summary>
public sealed record ProjectileTemplateEntry(
    ProjectileBehaviours Behaviour,
    float Speed,
    string? HitSound,
    float HitSoundVolume);
