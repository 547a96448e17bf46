/*
 * Holds one process-wide ambient colour, a dim bluish grey until set.
 */
namespace Engine;

/// <summary>Scene-wide drawing settings.</summary>
public static class RenderSettings
{
    public static Color ambientLight { get; set; } = new(0.35f, 0.35f, 0.4f);
}
