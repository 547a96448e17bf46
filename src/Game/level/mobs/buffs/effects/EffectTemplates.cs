using System.Numerics;
using Engine;

namespace Game;

/// <summary>The templates "Templates/Effects/&lt;kind&gt;" of the effect kinds that have a look, all made by one builder.</summary>
public static class EffectTemplates
{
    /// <summary>Registers a template for every kind with a look, replacing earlier registrations.</summary>
    public static void Register()
    {
        foreach (var kind in EffectLooks.Kinds)
            ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_EFFECTS_PATH, kind.ToString()), () => Build(kind));
    }

    /// <summary>A new effect object of the kind, as its template makes it; a kind without a look draws nothing.</summary>
    public static SceneObject Build(EffectTypes kind)
    {
        var look = EffectLooks.Get(kind);
        var root = new SceneObject(kind.ToString());
        var effect = root.AddComponent<ShapeEffect>();
        effect.kind = kind;
        effect.look = look;
        if (look == null)
            return root;
        effect.shape = Shapes.Add(root.Transform, look.Shape, "Shape", look.Color, new Vector3(0f, look.Height, 0f), look.Size).Transform;
        return root;
    }
}
