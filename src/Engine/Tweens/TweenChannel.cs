namespace Engine;

/// <summary>The value a tween moves.</summary>
internal enum TweenChannel
{
    Position,
    LocalPosition,

    /// <summary>Local rotation as Euler angles in degrees, blended number by number (turns of more than 360° work).</summary>
    EulerRotation,

    /// <summary>Local rotation as a quaternion, along the shortest arc.</summary>
    Rotation,

    LocalScale,
    Alpha,
    Color,
    MaterialColor,

    /// <summary>World position thrown about its start by a shrinking random offset.</summary>
    Shake,
}
