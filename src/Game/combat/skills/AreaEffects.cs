using System.Numerics;

namespace Game;

/// <summary>The effects of a skill that cover its ground area: sized to the radius, centred on the point.</summary>
internal static class AreaEffects
{
    /// <summary>An effect of the kind at the point, its start size the area's width and its object scaled by the radius; none without a template.</summary>
    public static Effect? Spawn(EffectTypes aKind, Vector3 aPoint, float aRadius)
    {
        var effect = PoolManager.SpawnAt(aKind, aPoint);
        if (effect == null)
            return null;
        effect.StartSize = 2f * aRadius;
        effect.transform.LocalScale = new Vector3(aRadius, aRadius, aRadius);
        return effect;
    }
}
