using Engine;

namespace Engine.Tests;

/// <summary>An alpha target that lives on a scene object, as the interface's panels do.</summary>
public sealed class FadingWidget : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
