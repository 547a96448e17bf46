using Engine;

namespace Game;

/// <summary>
/// One build of the level scene, in steps of about equal work, so that a background load spreads it
/// over frames behind the loading screen: the files, the scene's frame (lights, camera, pools, rules,
/// map), the map's layout (tracks, construction sites, waves, sealings, resource fields), the ground's
/// blocks in chunks, its props, the markers, then weather, decorations and the slideshow. The first
/// step that fails ends the build; the failure is the level's start failure.
/// </summary>
internal sealed class LevelSceneBuild
{
    private const int BlocksPerStep = 64;

    private readonly Func<LevelFile> read;
    // Names the region whose look a ground made from the layout takes; a file without a name is dressed as the Forest.
    private readonly string? sceneName;
    private readonly List<Action> steps = [];
    private LevelFile file = null!;
    private FieldData ground = null!;
    private LevelController? controller;
    private Location? map;
    private Field? field;

    public LevelSceneBuild(Func<LevelFile> read, string? sceneName)
    {
        this.read = read;
        this.sceneName = sceneName;
    }

    /// <summary>Runs the steps, yielding after each one but the last the share of steps done.</summary>
    public IEnumerable<float> Run()
    {
        steps.Add(ReadFiles);
        for (var done = 0; done < steps.Count; done++)
        {
            if (done > 0)
                yield return (float)done / steps.Count;
            if (!TryRun(steps[done]))
                yield break;
        }
    }

    // A builder that throws would leave a level with no map and no waves that starts as if nothing
    // were wrong: the failure is logged and the level's controller (made here when the build did not
    // get that far) reports it as the level's start failure.
    private bool TryRun(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
            controller ??= new SceneObject("LevelController").AddComponent<LevelController>();
            controller.FailToStart(LevelScene.BUILD_FAILURE_PREFIX + failure.Message);
            return false;
        }
    }

    // What is left is known once the files are read: the ground's size decides its chunks.
    private void ReadFiles()
    {
        file = read();
        ground = file.field ?? FieldGenerator.Generate(file, sceneName);
        steps.Add(BuildFrame);
        steps.Add(BuildLayout);
        var blocks = ground.blocks ?? [];
        steps.Add(() => field = LevelField.Create(Slice(blocks, 0)));
        for (var start = BlocksPerStep; start < blocks.Length; start += BlocksPerStep)
        {
            var from = start;
            steps.Add(() => FieldRecord.Build(Slice(blocks, from), field!));
        }
        steps.Add(() => FieldRecord.Build(new FieldData { props = ground.props ?? [] }, field!));
        steps.Add(BuildMarkers);
        steps.Add(BuildSurroundings);
    }

    private static FieldData Slice(BlockData[] blocks, int start) =>
        new() { blocks = blocks[start..Math.Min(blocks.Length, start + BlocksPerStep)] };

    private void BuildFrame()
    {
        LevelScene.AddLights();
        LevelScene.AddCamera(file.camera);
        LevelScene.AddPools();
        controller = new SceneObject("LevelController").AddComponent<LevelController>();
        file.levelController.ApplyTo(controller);
        map = new SceneObject("Location") { Tag = Location.GROUND_TAG, Layer = GameLayers.Field }.AddComponent<Location>();
        map.Width = file.width;
        map.Height = file.height;
        map.RecalculateGroundCollider();
        map.locationDataArray = ObjectGraph.ToBytes(file.location);
    }

    // The map builds its layout now rather than when it is created, so that work is a step of its own.
    private void BuildLayout() => map!.LocationFromData();

    private static void BuildMarkers()
    {
        new SceneObject("MapView").AddComponent<MapView>();
        new SceneObject("WaveIndicators").AddComponent<UIWaveIndicatorManager>();
    }

    private void BuildSurroundings()
    {
        LevelWeather.Build(file.weather);
        LevelDecorations.Build(file.decorationArray);
        LevelScene.AddSlideshow(file.tutorial);
    }
}
