/*
 * Turns screen positions into rays and compares them with directions worked out by hand. One test
 * keeps the camera at its starting placement, so the numbers show the projection alone; the other
 * places and aims it, then sends the centre ray through the physics raycast.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ScreenPointToRayTests : EngineHarness
{
    // A 90 degree view: the screen's edges are 45 degrees off the view axis, its corners further by the aspect.
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1f, 0.5f, 2f, 0f)]
    [InlineData(0f, 1f, -2f, 1f)]
    [InlineData(0.75f, 0.25f, 1f, -0.5f)]
    public void APixel_GivesTheRayThroughItsShareOfTheView(float shareX, float shareY, float sideways, float upwards)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // At depth 1 the view reaches tan 45 = 1 upwards and, with the aspect, 2 sideways. A share
        // of 0.75 across gives (2 * 0.75 - 1) * 2 = 1, and 0.25 up gives 2 * 0.25 - 1 = -0.5.
        camera.fieldOfView = 90f;
        camera.aspect = 2f;

        var ray = camera.ScreenPointToRay(new Vector3(shareX * Screen.width, shareY * Screen.height, 0f));

        Assert.Equal(Vector3.Zero, ray.origin);
        AssertNear(Vector3.Normalize(new Vector3(sideways, upwards, 1f)), ray.direction);
    }

    [Fact]
    public void ATurnedCamera_CastsFromItsPositionAlongItsView_AndTheCentreRayHitsWhatItLooksAt()
    {
        var camera = Camera.CreateMain(new Vector3(3f, 10f, -4f), new Vector3(3f, 0f, 6f), 50f, Color.black);
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        // The box stands on the point the camera was aimed at, so the centre ray has to strike it.
        box.Transform.Position = new Vector3(3f, 0f, 6f);

        var ray = camera.ScreenPointToRay(new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f));

        Assert.Equal(new Vector3(3f, 10f, -4f), ray.origin);
        AssertNear(camera.Transform.Forward, ray.direction);
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(box, hit.collider);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
