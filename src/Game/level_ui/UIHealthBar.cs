namespace Game;

/// <summary>A health bar on the screen; drawn later, it keeps its value.</summary>
public sealed class UIHealthBar
{
    private float value;

    /// <summary>The fill, clamped to 0..1.</summary>
    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0f, 1f);
    }
}
