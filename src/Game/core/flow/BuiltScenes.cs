using Engine;

namespace Game;

/// <summary>
/// Which scenes this build can open without a content bundle: the build settings' list, and every
/// scene the game has registered a builder for (every scene here is built by code, so a registered
/// scene is part of the build).
/// </summary>
public static class BuiltScenes
{
    public static bool Has(string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && (Build.HasScene(sceneName) || SceneManager.IsRegistered(sceneName));
}
