namespace Desktop;

/// <summary>The scenes the program can start in, by their names on the command line.</summary>
public static class ProgramScenes
{
    public const string Default = "engine-view";

    private static readonly (string Option, string Scene, Action Register)[] scenes =
    {
        (Default, EngineViewScene.Name, EngineViewScene.Register),
        (UiDemoScene.Option, UiDemoScene.Name, UiDemoScene.Register),
        (TowerGalleryScene.Option, TowerGalleryScene.Name, TowerGalleryScene.Register),
        (EffectGalleryScene.Option, EffectGalleryScene.Name, EffectGalleryScene.Register),
    };

    /// <summary>The names to give to --scene, for the usage text and errors.</summary>
    public static string Options => string.Join(", ", scenes.Select(scene => scene.Option));

    public static bool IsKnown(string option) => scenes.Any(scene => scene.Option == option);

    /// <summary>Registers every scene and answers the engine's name of the one asked for.</summary>
    public static string RegisterAll(string? option)
    {
        foreach (var scene in scenes)
            scene.Register();
        return scenes.First(scene => scene.Option == (option ?? Default)).Scene;
    }
}
