using System.Numerics;
using Engine;

namespace Game;

// The swap itself: the sound, the glowing trails between the two places, the towers and sites traded.
public sealed partial class SwapPositionSkill
{
    /// <summary>Turns a trail's half-way vector sideways: 90 degrees about the vertical.</summary>
    public static readonly Quaternion QUATERNION_90_CW = Rotations.FromEuler(0f, 90f, 0f);

    public const float TRAIL_START_HEIGHT = 2f;
    public const float TRAIL_END_HEIGHT = 0.07f;
    public const float TRAIL_BEND = 2f;
    public const float TRAIL_SECONDS = 0.4f;
    public const float TRAIL_DESPAWN_DELAY = 1f;

    /// <summary>The towers keep their type, level, cost and state; only their place and site change.</summary>
    private void SwapPosition()
    {
        if (object1 is not BaseTower first || object2 == null)
            return;
        AudioController.PlaySwapPositionSound();
        var p1 = first.transform.Position;
        var p2 = object2.transform.Position;
        ThrowTrail(p1, p2);
        if (object2 is BaseTower second)
        {
            ThrowTrail(p2, p1);
            first.transform.Position = p2;
            second.transform.Position = p1;
            (first.ConstructionSite, second.ConstructionSite) = (second.ConstructionSite, first.ConstructionSite);
        }
        else if (object2 is ConstructionSite site)
        {
            first.transform.Position = p2;
            first.ConstructionSite?.SceneObject.SetActive(true);
            first.ConstructionSite = site;
            site.SceneObject.SetActive(false);
        }
        ZemAnalytics.UseAbility(SkillTypes.SwapPosition, p2);
    }

    // High over the start, down to just above the end, bent sideways off the straight line; two trails
    // between the same places bend to opposite sides.
    private static void ThrowTrail(Vector3 from, Vector3 to)
    {
        var start = from + new Vector3(0f, TRAIL_START_HEIGHT, 0f);
        var end = to + new Vector3(0f, TRAIL_END_HEIGHT, 0f);
        var half = (end - start) * 0.5f;
        var control = start + half + Vector3.Transform(Vector3.Normalize(half) * TRAIL_BEND, QUATERNION_90_CW);
        PoolManager.SpawnAt(EffectTypes.SwapTrail, start)?.BezierThrow(start, control, end, TRAIL_SECONDS, EffectTypes.SwapFinish, TRAIL_DESPAWN_DELAY);
    }
}
