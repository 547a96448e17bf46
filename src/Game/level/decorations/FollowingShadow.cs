using System.Numerics;
using Engine;

namespace Game;

/// <summary>A shadow under an animated body: follows the body across the ground and stays at the mob's height.</summary>
public sealed class FollowingShadow : CachedComponent
{
    public Transform? rootBone;
    public Transform? mobTransform;

    protected override void OnFrame()
    {
        if (rootBone == null)
            return;
        var body = rootBone.Position;
        var height = mobTransform?.Position.Y ?? transform.Position.Y;
        transform.Position = new Vector3(body.X, height, body.Z);
    }
}
