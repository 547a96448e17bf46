using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ViewFrustumTests : EngineHarness
{
    // A camera at (0, 10, 0) looking down +z through a 90 degree view twice as wide as high: the side edges are at
    // twice the depth sideways, the top and bottom at the depth itself, and near and far at 1 and 100.
    [Theory]
    [InlineData(0f, 10f, 20f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 10f, -5f, 2f, false)]       // behind the eye
    [InlineData(0f, 10f, 0.2f, 0.5f, false)]    // wholly before the near plane
    [InlineData(0f, 10f, 0.2f, 1f, true)]       // reaching past the near plane
    [InlineData(0f, 10f, 100.5f, 1f, true)]     // reaching back inside the far plane
    [InlineData(0f, 10f, 102f, 1f, false)]      // beyond the far plane
    [InlineData(39f, 10f, 20f, 0.5f, true)]     // inside the right edge: the width counts the aspect
    [InlineData(-43f, 10f, 20f, 1f, false)]     // wholly past the left edge
    [InlineData(-41.5f, 10f, 20f, 1f, true)]    // straddling the left edge
    [InlineData(0f, 32f, 20f, 1f, false)]       // above the top edge, though within the width
    [InlineData(0f, -9f, 20f, 0.5f, true)]      // inside the bottom edge
    public void ASphere_IsSeen_UnlessItLiesWhollyOutsideOnePlane(float x, float y, float z, float radius, bool seen)
    {
        var frustum = new ViewFrustum(Camera(Vector3.UnitZ), 90f, 1f, 100f, 2f);

        Assert.Equal(seen, frustum.Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void ATurnedCamera_SeesAlongItsOwnView_AndABrokenPlacementIsStillDrawn()
    {
        var frustum = new ViewFrustum(Camera(Vector3.UnitX), 60f, 0.3f, 1000f, 16f / 9f);

        Assert.True(frustum.Sees(new Vector3(30f, 10f, 0f), 1f));
        Assert.False(frustum.Sees(new Vector3(0f, 10f, 30f), 1f));
        Assert.True(frustum.Sees(new Vector3(float.NaN, 10f, 0f), 1f));
        Assert.Equal(30f, frustum.DepthOf(new Vector3(30f, 10f, 5f)), 3);
    }

    private static Transform Camera(Vector3 forward)
    {
        var camera = new SceneObject("Camera").Transform;
        camera.Position = new Vector3(0f, 10f, 0f);
        camera.Forward = forward;
        return camera;
    }
}
