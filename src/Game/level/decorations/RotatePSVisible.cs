using System.Numerics;
using Engine;

namespace Game;

/// <summary>Turns its object at constant speeds while a particle object is in the camera's view.</summary>
public sealed class RotatePSVisible : Component
{
    public TurnSpace space = TurnSpace.World;
    public float xSpeed;
    public float ySpeed;
    public float zSpeed;
    public ParticleSystem? pSRenderer;

    protected override void OnFrame()
    {
        if (pSRenderer == null || !pSRenderer.IsActiveAndEnabled || !CameraView.Sees(pSRenderer.Transform.Position))
            return;
        Turning.Turn(Transform, space, new Vector3(xSpeed, ySpeed, zSpeed));
    }
}
