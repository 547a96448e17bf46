namespace Engine;

/// <summary>
/// The unit of draw order of the interface: everything below a panel is drawn by the panel's depth
/// first, then by each widget's own depth. The panel's alpha multiplies the alpha of all it holds,
/// nested panels included.
/// </summary>
public sealed class Panel : Component, IAlphaTarget
{
    private float alpha = 1f;

    public int Depth { get; set; }

    /// <summary>Opacity from 0 to 1; values outside are clamped.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
