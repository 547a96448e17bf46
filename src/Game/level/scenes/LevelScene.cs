using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The generic level scene: lights, the camera rig looking down at the map, the object pools, the
/// level rules with the scene's settings, the map with its stored layout, the ground of blocks, the
/// map's markers and the wave indicators. A level scene is this plus its level file and field file;
/// it is built in steps (<see cref="LevelSceneBuild"/>), all at once for a plain load.
/// </summary>
public static class LevelScene
{
    private static readonly string[] PoolParents = ["Projectiles", "Mobs", "Effects", "Skills", "Helpers", "Towers"];

    /// <summary>What a level that could not be built gives as the reason it cannot start.</summary>
    public const string BUILD_FAILURE_PREFIX = "the level scene failed to build: ";

    /// <summary>Fills the active scene from the level file and field of <paramref name="sceneName"/> in one go; a failure is the level's start failure.</summary>
    public static void Build(string sceneName) => RunToEnd(Steps(sceneName));

    /// <summary>Fills the active scene with a level of the file's values and layout in one go; a failure is the level's start failure.</summary>
    public static void Build(LevelFile file) => RunToEnd(Steps(file));

    /// <summary>The build of the scene's level in steps, each yielding the share of work done.</summary>
    public static IEnumerable<float> Steps(string sceneName) => new LevelSceneBuild(() => Read(sceneName), sceneName).Run();

    public static IEnumerable<float> Steps(LevelFile file) => new LevelSceneBuild(() => file, null).Run();

    /// <summary>The level file of the scene with its stored field; throws when the level file cannot be read.</summary>
    public static LevelFile Read(string sceneName)
    {
        var file = LevelFiles.Read(sceneName);
        file.field = FieldFiles.Load(sceneName);
        return file;
    }

    private static void RunToEnd(IEnumerable<float> steps)
    {
        foreach (var _ in steps)
        {
        }
    }

    // Shown on the interface to a player who answers it. The identifier names a folder of pictures: a plain name only,
    // nothing that could reach out of it.
    internal static void AddSlideshow(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier) || GameEventManager.IsTutorialSkipped || !GameManager.HasInterface)
            return;
        if (!identifier.All(char.IsAsciiLetterOrDigit))
        {
            ZemDebug.LogWarning($"The level's slideshow \"{identifier}\" is not a plain name; the level shows none.");
            return;
        }
        new SceneObject("TutorialManager").AddComponent<TutorialManager>().tutorialIdentifier = identifier;
    }

    internal static void AddLights()
    {
        Light.CreateDirectional("Sun", new Vector3(55f, -35f, 0f), new Color(1f, 0.96f, 0.88f), 0.85f);
        Light.CreateDirectional("Fill Light", new Vector3(35f, 150f, 0f), new Color(0.75f, 0.82f, 1f), 0.25f);
    }

    internal static void AddCamera(LevelCameraSettings settings)
    {
        var camera = Camera.CreateMain(settings.position, settings.lookAt, settings.fieldOfView, new Color(0.55f, 0.72f, 0.88f));
        var touch = camera.SceneObject.AddComponent<TouchController>();
        touch.boundsMin = new Vector2(settings.boundsMin.x, settings.boundsMin.y);
        touch.boundsMax = new Vector2(settings.boundsMax.x, settings.boundsMax.y);
        LevelCameraEffects.AddTo(camera, settings.postProcessing);
    }

    internal static void AddPools()
    {
        var pools = new SceneObject("PoolManager").AddComponent<PoolManager>();
        var parents = new Transform[PoolParents.Length];
        for (var i = 0; i < PoolParents.Length; i++)
        {
            parents[i] = new SceneObject(PoolParents[i]).Transform;
            parents[i].SetParent(pools.transform, false);
        }
        pools.projectilesParent = parents[0];
        pools.mobsParent = parents[1];
        pools.effectsParent = parents[2];
        pools.skillsParent = parents[3];
        pools.helpersParent = parents[4];
        pools.towersParent = parents[5];
    }
}
