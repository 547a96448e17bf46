/*
 * Assembles a projectile object in a fixed order: the look first, then the behaviour component the
 * entry names, then the entry's values, and last the links from a magic behaviour to the look's
 * particle systems.
 */
using Engine;

namespace Game;

/// <summary>Builds a projectile kind's template: its look and the projectile behaviour, a magic one sized through the look's particle systems.</summary>
public static class ProjectileTemplates
{
    public static SceneObject Build(ProjectileTypes aKind, ProjectileTemplateEntry anEntry)
    {
        var root = new SceneObject(aKind.ToString());
        ProjectileLooks.Build(root, aKind);
        var projectile = anEntry.Behaviour switch
        {
            ProjectileBehaviours.ShadowProjectile => root.AddComponent<ShadowProjectile>(),
            ProjectileBehaviours.MagicProjectile => root.AddComponent<MagicProjectile>(),
            _ => root.AddComponent<Projectile>(),
        };
        projectile.type = aKind;
        projectile.speed = anEntry.Speed;
        projectile.hitSound = anEntry.HitSound;
        projectile.hitSoundVolume = anEntry.HitSoundVolume;
        if (projectile is MagicProjectile magic)
        {
            // The search needs the look already built. Its order decides the roles: the first
            // system becomes projectileEffect, the second a shadow projectile's projectileEffect2;
            // with one system the second stays null.
            var systems = root.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
            magic.projectileEffect = systems.Length > 0 ? systems[0] : null;
            if (magic is ShadowProjectile shadow)
                shadow.projectileEffect2 = systems.Length > 1 ? systems[1] : null;
        }
        return root;
    }
}
