using System.Numerics;

namespace Game;

/// <summary>The camera rig of a level; touch dispatch and camera moves come later. It records where the rig started.</summary>
public sealed class TouchController : ComponentSingleton<TouchController>
{
    /// <summary>The rig position recorded when the level's camera was set up.</summary>
    public static Vector3 CameraStartPosition { get; private set; }

    /// <summary>Limits of the rig's ground position, x and z; the camera is kept above this area.</summary>
    public Vector2 boundsMin;
    public Vector2 boundsMax;

    internal static void ResetState() => CameraStartPosition = default;

    public override void Init() => CameraStartPosition = transform.Position;
}
