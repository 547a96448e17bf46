using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The generic level scene: lights, the camera rig looking down at the map, the object pools, the
/// level rules with the scene's settings, the map with its stored layout, the ground of blocks, the
/// map's markers and the wave indicators. A level scene is this plus its level file and field file.
/// </summary>
public static class LevelScene
{
    private static readonly string[] PoolParents = ["Projectiles", "Mobs", "Effects", "Skills", "Helpers", "Towers"];

    /// <summary>What a level that could not be built gives as the reason it cannot start.</summary>
    public const string BUILD_FAILURE_PREFIX = "the level scene failed to build: ";

    /// <summary>Fills the active scene from the level file and field of <paramref name="sceneName"/>; a failure is the level's start failure.</summary>
    public static void Build(string sceneName) => Guarded(() => Fill(Read(sceneName)));

    /// <summary>Fills the active scene with a level of the file's values and layout; a failure is the level's start failure.</summary>
    public static void Build(LevelFile file) => Guarded(() => Fill(file));

    /// <summary>The level file of the scene with its stored field; throws when the level file cannot be read.</summary>
    public static LevelFile Read(string sceneName)
    {
        var file = LevelFiles.Read(sceneName);
        file.field = FieldFiles.Load(sceneName);
        return file;
    }

    // A builder that throws would leave a level with no map and no waves that starts as if nothing
    // were wrong: the failure is logged and the level's controller (made here when the builder did
    // not get that far) reports it as the level's start failure.
    private static void Guarded(Action build)
    {
        try
        {
            build();
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
            var controller = SceneObject.FindObjectOfType<LevelController>()
                ?? new SceneObject("LevelController").AddComponent<LevelController>();
            controller.FailToStart(BUILD_FAILURE_PREFIX + failure.Message);
        }
    }

    private static void Fill(LevelFile file)
    {
        AddLights();
        AddCamera(file.camera);
        AddPools();

        var controller = new SceneObject("LevelController").AddComponent<LevelController>();
        file.levelController.ApplyTo(controller);

        var map = new SceneObject("Location") { Tag = Location.GROUND_TAG, Layer = GameLayers.Field }.AddComponent<Location>();
        map.Width = file.width;
        map.Height = file.height;
        map.RecalculateGroundCollider();
        map.locationDataArray = ObjectGraph.ToBytes(file.location);

        LevelField.Create(file.field ?? FieldGenerator.Generate(file));
        new SceneObject("MapView").AddComponent<MapView>();
        new SceneObject("WaveIndicators").AddComponent<UIWaveIndicatorManager>();
        LevelWeather.Build(file.weather);
        LevelDecorations.Build(file.decorationArray);
        AddSlideshow(file.tutorial);
    }

    // Shown on the interface to a player who answers it. The identifier names a folder of pictures: a plain name only,
    // nothing that could reach out of it.
    private static void AddSlideshow(string? identifier)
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

    private static void AddLights()
    {
        Light.CreateDirectional("Sun", new Vector3(55f, -35f, 0f), new Color(1f, 0.96f, 0.88f), 0.85f);
        Light.CreateDirectional("Fill Light", new Vector3(35f, 150f, 0f), new Color(0.75f, 0.82f, 1f), 0.25f);
    }

    private static void AddCamera(LevelCameraSettings settings)
    {
        var camera = Camera.CreateMain(settings.position, settings.lookAt, settings.fieldOfView, new Color(0.55f, 0.72f, 0.88f));
        var touch = camera.SceneObject.AddComponent<TouchController>();
        touch.boundsMin = new Vector2(settings.boundsMin.x, settings.boundsMin.y);
        touch.boundsMax = new Vector2(settings.boundsMax.x, settings.boundsMax.y);
        LevelCameraEffects.AddTo(camera, settings.postProcessing);
    }

    private static void AddPools()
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
