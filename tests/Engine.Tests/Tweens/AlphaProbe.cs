using Engine;

namespace Engine.Tests;

/// <summary>A plain alpha and colour target that is no engine object.</summary>
public sealed class AlphaProbe : IAlphaTarget, IColorTarget
{
    public float Alpha { get; set; } = 1f;

    public Color Color { get; set; } = Color.white;
}
