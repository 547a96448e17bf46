namespace Game;

/// <summary>The panel of in-world bars; it makes no bars yet.</summary>
public static class UIInfoPanel
{
    /// <summary>A health bar aimed at the resource field, or none when the panel or the bar template is missing.</summary>
    public static UIHealthBar? GetHealthBar(ResourceField? aResourceField) => null;
}
