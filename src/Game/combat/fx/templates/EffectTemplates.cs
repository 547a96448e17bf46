/*
 * Turns effect definitions into scene objects. Register hands the template store one build
 * function per defined kind. Build makes a root object, gives it one particle system per settings
 * entry in definition order, and adds the effect component last. That order matters: AddEffect
 * passes the finished systems to the component's fields, and Marked pairs systems with settings by
 * index.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The templates "Templates/Effects/&lt;kind&gt;" of the kinds that have a definition, all made by one builder.</summary>
public static class EffectTemplates
{
    /// <summary>Registers a template for every kind with a definition, replacing earlier registrations.</summary>
    public static void Register()
    {
        // A foreach variable is fresh on each pass, so every lambda keeps its own kind and builds
        // that one whenever it is called.
        foreach (var kind in EffectDefinitions.Kinds)
            ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_EFFECTS_PATH, kind.ToString()), () => Build(kind));
    }

    /// <summary>A new effect object of the kind as its template makes it; a kind without a definition gets the default effect.</summary>
    public static SceneObject Build(EffectTypes kind)
    {
        var definition = EffectDefinitions.Get(kind) ?? EffectDefinition.Fallback;
        var root = new SceneObject(kind.ToString());
        var systems = new List<ParticleSystem>(definition.Systems.Count);
        // Entry 0 becomes the own system on the root and later entries get child objects, so three
        // entries give one root system and two children.
        for (var i = 0; i < definition.Systems.Count; i++)
            systems.Add(AddSystem(root, definition.Systems[i], isOwn: i == 0));
        var effect = AddEffect(root, definition, systems);
        // Under the fallback definition this is still the requested kind, so the object stays
        // identifiable by what was asked for.
        if (effect is ParticleEffect particleEffect)
            particleEffect.type = kind;
        return root;
    }

    private static ParticleSystem AddSystem(SceneObject root, ParticleSettings settings, bool isOwn)
    {
        // The own system sits on the effect's object, which its settings place and turn; the others below it.
        var holder = isOwn ? root : new SceneObject(settings.Name);
        if (!isOwn)
        {
            // Parented before the offset and rotation are set, so both count relative to the root.
            holder.Transform.SetParent(root.Transform, worldPositionStays: false);
            holder.Transform.LocalPosition = settings.Offset;
        }
        holder.Transform.LocalEulerAngles = settings.Rotation;
        var system = holder.AddComponent<ParticleSystem>();
        settings.ApplyTo(system);
        return system;
    }

    private static Effect AddEffect(SceneObject root, EffectDefinition definition, List<ParticleSystem> systems)
    {
        switch (definition.Class)
        {
            case EffectClass.Fireball:
                var fireball = root.AddComponent<FireballParticleEffect>();
                // Marked keeps definition order: the first flattening system goes to renderer1,
                // the second to renderer2. With only one marked, renderer2 is null; a third is
                // ignored.
                var flattening = Marked(definition, systems, settings => settings.Flattens);
                fireball.renderer1 = flattening.ElementAtOrDefault(0);
                fireball.renderer2 = flattening.ElementAtOrDefault(1);
                return fireball;
            case EffectClass.FlameSplash:
                var splash = root.AddComponent<FlameSplashParticleEffect>();
                splash.sizeableParticleSystemArray.AddRange(Marked(definition, systems, settings => settings.Sizeable));
                return splash;
            case EffectClass.Roots:
                var roots = root.AddComponent<RootsEffect>();
                // A definition without a mesh still yields the component, with its animation and
                // clips left unassigned.
                if (definition.Mesh is { } rootsMesh)
                {
                    roots.rootBlockAnimation = AddMesh(root, rootsMesh);
                    roots.growAnimationClip = MeshClips.Grow(rootsMesh);
                    roots.stayAnimationClip = MeshClips.Sway(rootsMesh);
                }
                return roots;
            case EffectClass.IceBlock:
                var ice = root.AddComponent<IceBlockEffect>();
                if (definition.Mesh is { } iceMesh)
                {
                    ice.iceBlockAnimation = AddMesh(root, iceMesh);
                    ice.growAnimationClip = MeshClips.Grow(iceMesh);
                    ice.crackAnimationClip = MeshClips.Crack(iceMesh);
                }
                return ice;
            case EffectClass.FlameGround:
                var ground = root.AddComponent<FlameGround>();
                // Roles go by position here, not by a flag: the definition must list the glow
                // first and the sparkles second, and with fewer than two systems the indexer
                // throws.
                ground.groundGlow = systems[0];
                ground.sparkles = systems[1];
                ground.sparklesRotationSpeed = definition.Spin;
                return ground;
            default:
                return root.AddComponent<ParticleEffect>();
        }
    }

    /// <summary>
    /// Relies on systems[i] having been built from definition.Systems[i], as Build's loop ensures.
    /// Flags of false, true, true return systems 1 and 2, in that order.
    /// </summary>
    private static List<ParticleSystem> Marked(EffectDefinition definition, List<ParticleSystem> systems, Func<ParticleSettings, bool> isMarked)
    {
        var marked = new List<ParticleSystem>();
        for (var i = 0; i < systems.Count; i++)
        {
            if (isMarked(definition.Systems[i]))
                marked.Add(systems[i]);
        }
        return marked;
    }

    private static Animation AddMesh(SceneObject root, EffectMeshLook look)
    {
        // The same Height serves as the drop in MeshClips, so changing it moves the mesh and
        // alters its clips together.
        var mesh = Shapes.Add(root.Transform, look.Shape, "Mesh", look.Color, new Vector3(0f, look.Height, 0f), look.Size);
        var animation = mesh.AddComponent<Animation>();
        animation.SetBody(mesh.Transform, mesh.GetComponent<MeshRenderer>());
        return animation;
    }
}
