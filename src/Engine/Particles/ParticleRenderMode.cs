namespace Engine;

/// <summary>How a particle's quad is turned: facing the camera, or lying flat in the ground plane.</summary>
public enum ParticleRenderMode
{
    Billboard,
    HorizontalBillboard,
}
