using System.Numerics;
using Engine;

namespace Game;

/// <summary>A random turn about the world's vertical axis, so that repeated ground effects do not all look the same way.</summary>
internal static class RandomTurn
{
    public static void AboutVertical(Transform aTransform)
    {
        var degrees = RandomSource.Visual.Range(0f, 360f);
        aTransform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * aTransform.Rotation;
    }
}
