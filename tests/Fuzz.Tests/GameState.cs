/*
 * Clears the static state of engine and game, so that a run does not begin with what an earlier
 * one in the same process left behind.
 */
using Engine;
using Game;

namespace Fuzz.Tests;

/// <summary>The game's static stores put back to their first-use state, as the game tests' fixtures do.</summary>
internal static class GameState
{
    public static void Forget()
    {
        ZemDebug.ResetForTests();
        GameManager.ResetForTests();
        ProfileManager.ResetForTests();
        MainSettings.ResetForTests();
        LanguageManager.ResetForTests();
        RegionManager.ResetForTests();
        GameEventManager.ResetForTests();
        ResourcesManager.ResetForTests();
        UIFonts.ResetForTests();
        UIAtlases.ResetForTests();
        TakeScreenshot.ResetForTests();
        ObjectTemplates.Clear();
        PreferenceStore.ResetForTests();
        ZemSerializer.UseKeys(null);
        // Removing a handler that is not subscribed does nothing, so this also works before the
        // game has hooked the log.
        EngineLog.MessageReceived -= ZemDebug.HandleLog;
        GlobalManager.currentLevelController = null;
        GlobalManager.currentLocation = null;
        Build.Load();
    }
}
