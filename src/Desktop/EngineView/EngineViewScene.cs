using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The start scene until the game's own takes over: a lit ground grid with a few primitives moving
/// on the frame hooks and timed routines and a particle fountain, seen from above at an angle. Red is on the right (+x),
/// blue at the back (+z), which makes a mirrored view easy to spot.
/// </summary>
public static class EngineViewScene
{
    public const string Name = "EngineView";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        RenderSettings.ambientLight = new Color(0.45f, 0.48f, 0.56f);
        AddCamera();
        AddSun();
        GroundGrid.Build(cells: 16, cellSize: 1f, ground: new Color(0.42f, 0.6f, 0.34f), lines: new Color(0.27f, 0.42f, 0.23f));

        var cube = Primitives.Create(PrimitiveType.Cube, "Cube", new Color(0.85f, 0.22f, 0.2f));
        cube.Transform.Position = new Vector3(3f, 0.5f, 0f);
        cube.AddComponent<Spinner>().DegreesPerSecond = 40f;

        var sphere = Primitives.Create(PrimitiveType.Sphere, "Sphere", new Color(0.25f, 0.45f, 0.9f));
        sphere.Transform.Position = new Vector3(0f, 0.5f, 3f);
        sphere.AddComponent<Bobbing>().Height = 1.2f;

        var cylinder = Primitives.Create(PrimitiveType.Cylinder, "Cylinder", new Color(0.95f, 0.8f, 0.25f));
        cylinder.Transform.Position = new Vector3(-3f, 1f, 0f);
        var turner = cylinder.AddComponent<StepTurner>();
        turner.Axis = Vector3.UnitZ;
        turner.DegreesPerStep = 30f;

        var cone = Primitives.Create(PrimitiveType.Cone, "Cone", new Color(0.95f, 0.55f, 0.2f));
        cone.Transform.Position = new Vector3(0f, 0.5f, -1.5f);
        var bobbing = cone.AddComponent<Bobbing>();
        bobbing.Height = 0.6f;
        bobbing.Phase = 0.5f;

        ParticleFountain.Build();
    }

    private static void AddCamera()
    {
        Camera.CreateMain(new Vector3(0f, 9.5f, -12f), new Vector3(0f, 0f, 1f), 50f, new Color(0.55f, 0.75f, 0.93f));
    }

    private static void AddSun()
    {
        Light.CreateDirectional("Sun", new Vector3(50f, -30f, 0f), new Color(1f, 0.96f, 0.88f), 0.9f);
    }
}
