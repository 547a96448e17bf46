using System.Numerics;
using Engine;

namespace Game;

/// <summary>Turns its object at constant speeds; optionally only while the camera sees it.</summary>
public sealed class Rotate : Component
{
    public TurnSpace space = TurnSpace.World;
    public float xSpeed;
    public float ySpeed;
    public float zSpeed;
    public bool dontRotateOffscreen;

    protected override void OnFrame()
    {
        if (dontRotateOffscreen && !CameraView.Sees(Transform.Position))
            return;
        Turning.Turn(Transform, space, new Vector3(xSpeed, ySpeed, zSpeed));
    }
}
