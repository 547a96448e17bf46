using System.Numerics;
using Rectangle = Raylib_cs.Rectangle;

namespace Engine;

/// <summary>The interface counts pixels from the bottom left, y up; raylib from the top left, y down.</summary>
internal static class ScreenSpace
{
    public static Vector2 ToRaylib(Vector2 point) => new(point.X, Screen.height - point.Y);

    public static Rectangle ToRaylib(UiRect rect) => new(rect.X, Screen.height - rect.YMax, rect.Width, rect.Height);
}
