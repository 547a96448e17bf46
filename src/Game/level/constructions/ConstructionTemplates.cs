using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The templates "Templates/Constructions/&lt;kind&gt;" of the map's tappable objects, drawn as simple
/// shapes: a stone slab for a site, a round stepped rune stone for a sealing, a patch with a crystal for a resource field.
/// </summary>
public static class ConstructionTemplates
{
    /// <summary>How far a flat face laid on another stands above it, so the two never fight over depth.</summary>
    public const float DEPTH_CLEARANCE = 0.01f;

    private const float SlabHeight = 0.12f;
    private const float RuneStepRadius = 0.625f;
    private const float RuneStepHeight = 0.08f;
    private const float RuneTopRadius = 0.45f;
    private const float RuneTopHeight = 0.15f;

    private static readonly Color SiteStone = new(0.62f, 0.62f, 0.6f);
    private static readonly Color SiteInlay = new(0.45f, 0.45f, 0.47f);
    private static readonly Color RuneStone = new(0.5f, 0.54f, 0.62f);
    private static readonly Color RuneCarving = new(0.2f, 0.2f, 0.28f);
    private static readonly Color RuneDormant = new(0.6f, 0.42f, 1f);
    private static readonly Color RuneGlow = new(1f, 0.62f, 0.18f);
    private static readonly Color RuneFlame = new(1f, 0.86f, 0.45f);

    // Free and held looks per model type, in the order of ResourceFieldModelType.
    private static readonly (Color Patch, Color Crystal)[] FieldLooks =
    [
        (new Color(0.35f, 0.4f, 0.18f), new Color(0.55f, 0.9f, 0.3f)),
        (new Color(0.86f, 0.9f, 0.95f), new Color(0.55f, 0.8f, 1f)),
        (new Color(0.35f, 0.16f, 0.12f), new Color(1f, 0.42f, 0.1f)),
    ];

    public static void Register()
    {
        Register(ConstructionTypes.ConstructionSite, BuildSite);
        Register(ConstructionTypes.Sealing, BuildSealing);
        Register(ConstructionTypes.ResourceField, BuildResourceField);
    }

    private static void Register(ConstructionTypes kind, Func<SceneObject> build) =>
        ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_CONSTRUCTIONS_PATH, kind.ToString()), build);

    private static SceneObject BuildSite()
    {
        var root = new SceneObject(nameof(ConstructionTypes.ConstructionSite)) { Tag = ConstructionSite.CONSTRUCTION_SITE_TAG };
        root.AddComponent<ConstructionSite>();
        Touchable(root, new Vector3(0.9f, 0.2f, 0.9f));
        Shapes.Add(root.Transform, PrimitiveType.Cube, "Slab", SiteStone, new Vector3(0f, SlabHeight * 0.5f, 0f), new Vector3(0.9f, SlabHeight, 0.9f));
        // A flat plane rather than a thin box: a box's dark sides showed as slivers round the inlay.
        Shapes.Add(root.Transform, PrimitiveType.Plane, "Inlay", SiteInlay, new Vector3(0f, SlabHeight + DEPTH_CLEARANCE, 0f), new Vector3(0.06f, 1f, 0.06f));
        return root;
    }

    /// <summary>
    /// A round stepped stone on the road with a circle and triangle carved in its top: the marks glow
    /// faintly violet while the rune sleeps and burn gold, with a flame over them, once it seals.
    /// </summary>
    private static SceneObject BuildSealing()
    {
        var root = new SceneObject(nameof(ConstructionTypes.Sealing));
        var sealing = root.AddComponent<Sealing>();
        Touchable(root, new Vector3(RuneStepRadius * 2f, 0.2f, RuneStepRadius * 2f));

        var plinth = Look(root, "Plinth");
        Shapes.Add(plinth.Transform, PrimitiveType.Cylinder, "Step", RuneStone,
            new Vector3(0f, RuneStepHeight * 0.5f, 0f), new Vector3(RuneStepRadius * 2f, RuneStepHeight, RuneStepRadius * 2f));
        Shapes.Add(plinth.Transform, PrimitiveType.Cylinder, "Top", RuneCarving,
            new Vector3(0f, (RuneStepHeight + RuneTopHeight) * 0.5f, 0f), new Vector3(RuneTopRadius * 2f, RuneTopHeight - RuneStepHeight, RuneTopRadius * 2f));
        var marks = RuneMarks.Build(RuneTopRadius, RuneTopHeight + DEPTH_CLEARANCE, RuneStepRadius, RuneStepHeight + DEPTH_CLEARANCE);

        var inactive = Look(root, "InactiveRune");
        Glowing(inactive.Transform, "Marks", marks, RuneDormant);
        sealing.inactiveRune = inactive;

        var active = Look(root, "ActiveRune");
        active.AddComponent<ParticleSystem>();
        Glowing(active.Transform, "Marks", marks, RuneGlow);
        Shapes.Add(active.Transform, PrimitiveType.Sphere, "Flame", RuneFlame, new Vector3(0f, RuneTopHeight + 0.3f, 0f), new Vector3(0.3f, 0.55f, 0.3f))
            .GetComponent<MeshRenderer>()!.material.unlit = true;
        active.SetActive(false);
        sealing.activeRune = active;
        return root;
    }

    private static SceneObject BuildResourceField()
    {
        var root = new SceneObject(nameof(ConstructionTypes.ResourceField));
        var field = root.AddComponent<ResourceField>();
        Touchable(root, new Vector3(1.6f, 0.3f, 1.6f));
        var looks = new SceneObject[FieldLooks.Length * 2];
        for (var i = 0; i < FieldLooks.Length; i++)
        {
            var (patch, crystal) = FieldLooks[i];
            var kind = ((ResourceFieldModelType)i).ToString();
            var free = Look(root, "Free" + kind);
            Shapes.Add(free.Transform, PrimitiveType.Cylinder, "Rim", crystal, new Vector3(0f, 0.02f, 0f), new Vector3(1.7f, 0.03f, 1.7f));
            Shapes.Add(free.Transform, PrimitiveType.Cylinder, "Patch", patch, new Vector3(0f, 0.04f, 0f), new Vector3(1.5f, 0.05f, 1.5f));
            Shapes.Add(free.Transform, PrimitiveType.Cone, "Stub", crystal, new Vector3(0f, 0.15f, 0f), new Vector3(0.35f, 0.25f, 0.35f));
            var held = Look(root, "Held" + kind);
            Shapes.Add(held.Transform, PrimitiveType.Cylinder, "Patch", patch, new Vector3(0f, 0.03f, 0f), new Vector3(1.6f, 0.05f, 1.6f));
            Shapes.Add(held.Transform, PrimitiveType.Cone, "Crystal", crystal, new Vector3(0f, 0.45f, 0f), new Vector3(0.55f, 0.8f, 0.55f));
            Shapes.Add(held.Transform, PrimitiveType.Cone, "Crystal", crystal, new Vector3(0.4f, 0.3f, 0.25f), new Vector3(0.35f, 0.5f, 0.35f));
            free.SetActive(false);
            held.SetActive(false);
            looks[i * 2] = held;
            looks[i * 2 + 1] = free;
        }
        field.activeModelSwamp = looks[0];
        field.inactiveModelSwamp = looks[1];
        field.activeModelSnow = looks[2];
        field.inactiveModelSnow = looks[3];
        field.activeModelVolcano = looks[4];
        field.inactiveModelVolcano = looks[5];
        return root;
    }

    private static SceneObject Look(SceneObject root, string name)
    {
        var look = new SceneObject(name);
        look.Transform.SetParent(root.Transform, false);
        return look;
    }

    /// <summary>A mesh drawn in its own colour, unlit, so it reads as glowing.</summary>
    private static void Glowing(Transform parent, string name, Mesh mesh, Color color)
    {
        var glow = new SceneObject(name);
        glow.Transform.SetParent(parent, false);
        glow.AddComponent<MeshFilter>().mesh = mesh;
        glow.AddComponent<MeshRenderer>().material = new Material(color) { unlit = true };
    }

    // The tap volume that ray casts from the camera find.
    private static void Touchable(SceneObject root, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.size = size;
    }
}
