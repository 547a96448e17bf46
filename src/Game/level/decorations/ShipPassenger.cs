using Engine;

namespace Game;

/// <summary>Rides on an animated bone: takes its world position and rotation every frame.</summary>
public sealed class ShipPassenger : CachedComponent
{
    public Transform? rootBone;

    protected override void OnFrame()
    {
        if (rootBone == null)
            return;
        transform.Position = rootBone.Position;
        transform.Rotation = rootBone.Rotation;
    }
}
