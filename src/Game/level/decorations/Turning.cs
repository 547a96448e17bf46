using System.Numerics;
using Engine;

namespace Game;

/// <summary>One frame's turn of a decoration by speeds in degrees per second, about the world's or its own axes.</summary>
internal static class Turning
{
    public static void Turn(Transform transform, TurnSpace space, Vector3 degreesPerSecond)
    {
        var turn = Rotations.FromEuler(degreesPerSecond * Time.deltaTime);
        transform.Rotation = space == TurnSpace.Self ? transform.Rotation * turn : turn * transform.Rotation;
    }
}
