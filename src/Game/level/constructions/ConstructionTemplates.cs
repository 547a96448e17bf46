using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The templates "Templates/Constructions/&lt;kind&gt;" of the map's tappable objects, drawn as simple
/// shapes: a stone slab for a site, a rune disc for a sealing, a patch with a crystal for a resource field.
/// </summary>
public static class ConstructionTemplates
{
    private static readonly Color SiteStone = new(0.62f, 0.62f, 0.6f);
    private static readonly Color SiteInlay = new(0.45f, 0.45f, 0.47f);
    private static readonly Color RuneDark = new(0.3f, 0.18f, 0.42f);
    private static readonly Color RuneGlow = new(1f, 0.45f, 0.15f);
    private static readonly Color RuneMark = new(0.62f, 0.42f, 0.8f);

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
        Shapes.Add(root.Transform, PrimitiveType.Cube, "Slab", SiteStone, new Vector3(0f, 0.06f, 0f), new Vector3(0.9f, 0.12f, 0.9f));
        Shapes.Add(root.Transform, PrimitiveType.Cube, "Inlay", SiteInlay, new Vector3(0f, 0.125f, 0f), new Vector3(0.6f, 0.02f, 0.6f));
        return root;
    }

    private static SceneObject BuildSealing()
    {
        var root = new SceneObject(nameof(ConstructionTypes.Sealing));
        var sealing = root.AddComponent<Sealing>();
        Touchable(root, new Vector3(1.2f, 0.2f, 1.2f));

        var inactive = Look(root, "InactiveRune");
        Shapes.Add(inactive.Transform, PrimitiveType.Cylinder, "Disc", RuneDark, new Vector3(0f, 0.03f, 0f), new Vector3(1.2f, 0.05f, 1.2f));
        Shapes.Add(inactive.Transform, PrimitiveType.Cube, "Mark", RuneMark, new Vector3(0f, 0.065f, 0f), new Vector3(0.5f, 0.02f, 0.12f));
        sealing.inactiveRune = inactive;

        var active = Look(root, "ActiveRune");
        active.AddComponent<ParticleSystem>();
        Shapes.Add(active.Transform, PrimitiveType.Cylinder, "Disc", RuneGlow, new Vector3(0f, 0.04f, 0f), new Vector3(1.3f, 0.07f, 1.3f));
        Shapes.Add(active.Transform, PrimitiveType.Sphere, "Flame", RuneGlow, new Vector3(0f, 0.45f, 0f), new Vector3(0.4f, 0.8f, 0.4f));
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

    private static void Touchable(SceneObject root, Vector3 size)
    {
        var box = root.AddComponent<TriggerBox>();
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.size = size;
    }
}
