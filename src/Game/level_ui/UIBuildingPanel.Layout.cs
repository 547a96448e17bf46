using System.Numerics;
using Engine;

namespace Game;

/// <summary>Where the menu and its buttons go: the ring over the object, kept on screen, and the buttons' angles on it.</summary>
public sealed partial class UIBuildingPanel
{
    /// <summary>
    /// Degrees, 0 up and clockwise, of the tower buttons in order and then, for a tower, of its sell button.
    /// A spread above 0 lays them on a fan around the top, else evenly round the circle from the start angle.
    /// </summary>
    public static float[] ButtonAngles(int towerButtons, bool withSale, float startAngle, float spread)
    {
        var n = towerButtons + (withSale ? 1 : 0);
        var angles = new float[n];
        if (n == 0)
            return angles;
        var isFan = spread > 0f;
        if (withSale && n >= 4)
            startAngle -= 360f / n;
        var angle = isFan ? spread - n * spread / 2f - spread * (n % 2) / 2f : startAngle;
        var step = isFan ? spread : 360f / n;
        for (var i = 0; i < towerButtons; i++)
        {
            angles[i] = angle;
            angle += step;
        }
        if (withSale)
            angles[n - 1] = n == 1 ? angle + 180f : isFan ? 180f : angle;
        return angles;
    }

    /// <summary>A point on the ring at the angle, in the overlay's units.</summary>
    public static Vector3 RingPosition(float angle, float radius)
    {
        var radians = angle * MathF.PI / 180f;
        return new Vector3(radius * MathF.Sin(radians), radius * MathF.Cos(radians), 0f);
    }

    // The object seen by the main camera, moved in so that the whole ring with its buttons stays inside the padded screen.
    private void PlaceOverlay(Vector3 worldPosition)
    {
        if (overlayPanel == null)
            return;
        var viewport = ToViewport(worldPosition);
        var width = UIManager.Width;
        var height = UIManager.Height;
        var reach = buttonsCircleRadius + buttonsCircleRadiusOffset + buttonRadius;
        var x = Clamp(viewport.X * width, reach + screenPadding.X, width - reach - screenPadding.Z);
        var y = Clamp(viewport.Y * height, reach + screenPadding.W, height - reach - screenPadding.Y);
        // The interface has its origin at the screen's centre.
        overlayPanel.Transform.LocalPosition = new Vector3(x - width * 0.5f, y - height * 0.5f, 0f);
        PlaceInfoBox(x, y, width, height);
    }

    // Beside the ring on the wider side, level with it as far as the padded screen allows.
    private void PlaceInfoBox(float ringX, float ringY, float width, float height)
    {
        if (buildingInfo == null)
            return;
        var half = infoBoxSize * 0.5f;
        var x = ringX < width * 0.5f ? width - screenPadding.Z - half.X : screenPadding.X + half.X;
        var y = Clamp(ringY, half.Y + screenPadding.W, height - half.Y - screenPadding.Y);
        buildingInfo.transform.LocalPosition = new Vector3(x - width * 0.5f, y - height * 0.5f, 0f);
    }

    // A screen too small for the ring centres it rather than throwing.
    private static float Clamp(float value, float min, float max) => min > max ? (min + max) * 0.5f : Math.Clamp(value, min, max);

    private static Vector2 ToViewport(Vector3 worldPosition)
    {
        var camera = Camera.main;
        if (camera == null)
            return new Vector2(0.5f, 0.5f);
        var local = camera.Transform.InverseTransformPoint(worldPosition);
        if (local.Z <= 0f)
            return new Vector2(0.5f, 0.5f);
        var halfHeight = local.Z * MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        return new Vector2(0.5f + local.X / (halfHeight * camera.aspect) * 0.5f, 0.5f + local.Y / halfHeight * 0.5f);
    }
}
