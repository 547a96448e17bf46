using Engine;

namespace Game;

/// <summary>Dresses a tower's template in the look of its type.</summary>
public static class TowerLooks
{
    /// <summary>
    /// Builds the look of <paramref name="type"/> under <paramref name="root"/> and answers the parts its
    /// behaviour moves. The animation loops "Idle" from the start; playing "Fire" poses one shot and
    /// goes back to idle at its end.
    /// </summary>
    public static TowerLookParts Build(SceneObject root, TowerTypes type)
    {
        var look = TowerLookData.Get(type);
        look.Shape.Build(root.Transform);

        var firePoint = new SceneObject("FirePoint").Transform;
        firePoint.SetParent(Part(root, look.FirePointOn) ?? root.Transform, false);
        firePoint.LocalPosition = look.FirePointAt;

        var animation = root.AddComponent<Animation>();
        var posed = Part(root, look.Animated);
        if (posed != null)
            animation.SetBody(posed, posed.SceneObject.GetComponent<MeshRenderer>());
        foreach (var (role, clip) in look.Clips)
            animation.AddClip(clip, role.ToString());
        animation.clip = look.Clips.GetValueOrDefault(TowerClip.Idle);
        animation.ClipEnded += ended =>
        {
            if (ended.name == nameof(TowerClip.Fire))
                animation.CrossFade(nameof(TowerClip.Idle), 0.1f);
        };
        animation.Play();
        return new TowerLookParts(firePoint, Part(root, look.Head), animation);
    }

    private static Transform? Part(SceneObject root, string? name) => name == null ? null : LookShape.Find(root.Transform, name);
}
