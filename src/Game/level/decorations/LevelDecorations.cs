/*
 * Turns a level's decoration records into scene objects under one common root. Build walks the
 * records and hands each to the builder for its kind, which assembles primitives or particles and
 * attaches the component that runs them afterwards: Flicker for flames, Geyser for spouts,
 * ChangeMaterialOffset for water, LocalFXController for mist. The builders finish an object's
 * material before adding a component that copies it.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Places a level file's decorations; each is purely visual and takes no part in the rules.</summary>
public static class LevelDecorations
{
    private static readonly Color Wood = new(0.36f, 0.24f, 0.14f);
    private static readonly Color FlameColor = new(1f, 0.62f, 0.2f);
    private static readonly Color RippleTint = new(1f, 1f, 1f, 0.45f);
    private const string RipplesTexture = "Textures/Decorations/Ripples";

    public static void Build(DecorationData[]? decorations)
    {
        if (decorations == null)
            return;
        var root = new SceneObject("Decorations").Transform;
        foreach (var decoration in decorations)
        {
            if (decoration == null)
                continue;
            // A record without a position is placed at the origin; a kind with no case below
            // places nothing.
            var at = decoration.position?.ToVector3() ?? Vector3.Zero;
            switch (decoration.kind)
            {
                case DecorationKind.Torch:
                    Torch(root, at);
                    break;
                case DecorationKind.Geyser:
                    Geyser(root, at);
                    break;
                case DecorationKind.Water:
                    Water(root, at, decoration);
                    break;
                case DecorationKind.Mist:
                    Mist(root, at, decoration.look ?? new ParticleLookData());
                    break;
            }
        }
    }

    private static void Torch(Transform root, Vector3 at)
    {
        var post = Primitives.Create(PrimitiveType.Cylinder, "Torch", Wood);
        post.Transform.SetParent(root, false);
        post.Transform.Position = at + new Vector3(0f, 0.35f, 0f);
        post.Transform.LocalScale = new Vector3(0.08f, 0.35f, 0.08f);
        var flame = Primitives.Create(PrimitiveType.Sphere, "Flame", FlameColor);
        // Hung from the root, not the post, whose thin scale would otherwise squash the flame.
        flame.Transform.SetParent(root, false);
        flame.Transform.Position = at + new Vector3(0f, 0.78f, 0f);
        flame.Transform.LocalScale = new Vector3(0.16f, 0.2f, 0.16f);
        if (flame.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.material.unlit = true;
            // Must precede the Flicker, which copies this material and reads its first intensity
            // and base colour from it.
            renderer.material.SetFloat(IntensityMaterial.INTENSITY, 1f);
        }
        flame.AddComponent<Flicker>();
    }

    private static void Geyser(Transform root, Vector3 at)
    {
        var geyser = new SceneObject("Geyser").AddComponent<Geyser>();
        geyser.Transform.SetParent(root, false);
        geyser.Transform.Position = at;
        for (var i = 0; i < 2; i++)
        {
            // The first spout gets a cone of 8 and a speed of 3.5, the second a wider 14 and a
            // slower 2.5.
            var spout = new ParticleLookData
            {
                position = at,
                rotation = new SerializableVector3(-90f, 0f, 0f),
                radius = 0.1f,
                coneAngle = 8f + i * 6f,
                rate = 40f,
                lifetime = 1.2f,
                speed = 3.5f - i,
                size = 0.35f,
                gravity = 0.4f,
                maxParticles = 60,
                color = "F2F6FFB0",
                texture = "Textures/Particles/SmokePuff",
            }.Build("Spout", geyser.Transform);
            // The geyser waits until its current spout stops playing, so a looping spout would
            // block the next one forever.
            spout.loop = false;
            spout.duration = 1.5f;
            spout.playOnAwake = false;
            spout.Stop();
            geyser.effects.Add(spout);
        }
    }

    private static void Water(Transform root, Vector3 at, DecorationData water)
    {
        var length = water.size?.x ?? 1f;
        var width = water.size?.y ?? 1f;
        var surface = Primitives.Create(PrimitiveType.Plane, "Flowing Water", RippleTint);
        surface.Transform.SetParent(root, false);
        surface.Transform.Position = at;
        // The plane is ten units across; one ripple tile per unit.
        surface.Transform.LocalScale = new Vector3(length / 10f, 1f, width / 10f);
        var look = surface.GetComponent<MeshRenderer>()!.material;
        look.texture = RipplesTexture;
        look.textureScale = new Vector2(length, width);
        look.unlit = true;
        // The scroller draws with its own copy of the material, so the look has to be complete
        // before it is added. With one tile per unit, a flow of 0.2 moves the ripples 0.2 units
        // per second.
        surface.AddComponent<ChangeMaterialOffset>().speedX = water.flow;
    }

    private static void Mist(Transform root, Vector3 at, ParticleLookData look)
    {
        var holder = new SceneObject("Mist").AddComponent<LocalFXController>();
        holder.Transform.SetParent(root, false);
        // Overwrites any position the look brought, in the record itself when it has a look.
        look.position = at;
        var mist = look.Build("Mist Particles", root);
        // The particles start hidden and hang beside the holder, so switching them off leaves the
        // holder active.
        mist.SceneObject.SetActive(false);
        holder.effectObject = mist.SceneObject;
    }
}
