namespace Engine;

/// <summary>How a tween's progress is shaped: linear, or a curve of a family entering (In), leaving (Out) or both (InOut).</summary>
/// <remarks>After <see cref="Linear"/> the members go in family order, three per family, In, Out, InOut: <see cref="Easing"/> relies on it.</remarks>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
