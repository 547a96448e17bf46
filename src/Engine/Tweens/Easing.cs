namespace Engine;

/// <summary>The easing curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1 for every curve; back and elastic overshoot between).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    // The in-out forms of back and elastic are gentler than their halves would be: a smaller overshoot's
    // growth and a longer period, as the curves are usually drawn.
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float InOutElasticPeriod = 0.45f;

    private enum Family { Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Back, Elastic, Bounce }

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        if (ease == Ease.Linear)
            return t;

        var index = (int)ease - 1;
        var family = (Family)(index / 3);
        return (index % 3) switch
        {
            0 => In(family, t, inOut: false),
            1 => 1f - In(family, 1f - t, inOut: false),
            _ => t < 0.5f ? In(family, 2f * t, inOut: true) / 2f : 1f - In(family, 2f - 2f * t, inOut: true) / 2f,
        };
    }

    /// <summary>The entering curve of a family for 0 &lt; t ≤ 1; the leaving and in-out curves are its mirror images.</summary>
    private static float In(Family family, float t, bool inOut) => family switch
    {
        Family.Sine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Expo => MathF.Pow(2f, 10f * (t - 1f)),
        Family.Circ => 1f - MathF.Sqrt(1f - t * t),
        Family.Back => InBack(t, inOut ? InOutBackOvershoot : BackOvershoot),
        Family.Elastic => InElastic(t, inOut ? InOutElasticPeriod : ElasticPeriod),
        _ => 1f - OutBounce(1f - t),
    };

    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float InElastic(float t, float period)
    {
        if (t >= 1f)
            return 1f;
        var shift = period / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * 2f * MathF.PI / period);
    }

    /// <summary>A ball dropped onto the floor: four arcs, each lower than the one before.</summary>
    private static float OutBounce(float t)
    {
        const float strength = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
            return strength * t * t;
        if (t < 2f / span)
        {
            t -= 1.5f / span;
            return strength * t * t + 0.75f;
        }
        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return strength * t * t + 0.9375f;
        }
        t -= 2.625f / span;
        return strength * t * t + 0.984375f;
    }
}
