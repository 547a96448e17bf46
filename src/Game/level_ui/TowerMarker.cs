using System.Numerics;
using Engine;

namespace Game;

/// <summary>The spinning marker under the object whose building menu is open.</summary>
public sealed class TowerMarker : AnimatedGameHelper
{
    public Vector3 tweenRotation;

    public override GameHelperTypes Type => GameHelperTypes.TowerMarker;

    protected override TweenHandle StartIdleTween(Transform part) =>
        Tween.Rotate(part, tweenRotation, tweenDuration).SetLoops(Tween.Infinite, LoopType.Incremental);
}
