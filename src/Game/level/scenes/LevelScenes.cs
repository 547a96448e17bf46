using Engine;

namespace Game;

/// <summary>One scene per level of the catalogue, each the generic level scene with its own level file.</summary>
public static class LevelScenes
{
    /// <summary>Registers the construction templates and a scene for every level the catalogue names.</summary>
    public static void RegisterAll()
    {
        ConstructionTemplates.Register();
        foreach (var sceneName in RegionManager.GetAllSceneNames())
        {
            if (!string.IsNullOrEmpty(sceneName))
                SceneManager.RegisterStepped(sceneName, () => LevelScene.Steps(sceneName));
        }
    }

    /// <summary>Whether the catalogue names a level played in this scene.</summary>
    public static bool IsLevelScene(string? sceneName) => RegionManager.HasLevel(sceneName);
}
