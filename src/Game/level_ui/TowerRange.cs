using System.Numerics;
using Engine;

namespace Game;

/// <summary>The ring on the ground that shows a tower's attack range.</summary>
public sealed class TowerRange : AnimatedGameHelper
{
    public Vector3 tweenRotation;
    public Material? solidMaterial;
    public Material? dashedMaterial;
    public float radius = 1f;

    public override GameHelperTypes Type => GameHelperTypes.TowerRange;

    /// <summary>The radius last shown.</summary>
    public float Radius => radius;

    /// <summary>Shows the ring at a world position (the markers' container stands at the origin) with the radius.</summary>
    public void Init(Vector3 position, float aRadius, bool isDashed)
    {
        radius = aRadius;
        transform.LocalPosition = position;
        if (geometry == null)
            return;
        geometry.LocalScale = new Vector3(2f * aRadius, 0f, 2f * aRadius);
        var look = isDashed ? dashedMaterial : solidMaterial;
        if (look != null && geometry.SceneObject.GetComponent<MeshRenderer>() is { } renderer)
            renderer.material = look;
    }

    /// <summary>The base placement, then the ring round the last built tower when there is one.</summary>
    public override void Init(ShowGameHelperAction? anAction)
    {
        base.Init(anAction);
        var tower = UIBuildingPanel.LastBuiltTower;
        if (tower.IsAlive() && tower!.attributes != null)
            Init(tower.transform.Position, tower.attributes.attackRange, false);
    }

    public override void Reset()
    {
        base.Reset();
        transform.LocalPosition = Vector3.Zero;
        if (geometry != null)
            geometry.LocalScale = Vector3.One;
    }

    protected override TweenHandle StartIdleTween(Transform part) =>
        Tween.Rotate(part, tweenRotation, tweenDuration).SetLoops(Tween.Infinite, LoopType.Incremental);
}
