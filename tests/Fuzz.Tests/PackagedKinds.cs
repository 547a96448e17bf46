/*
 * Pairs each packaged file with the PlayerStart step that loads it. Packaged ties a resource path
 * to its form, to a read and a write of that path in the sandbox, and to the step to run. All is a
 * lazy iterator that only describes the work: a file is read, damaged or played when the caller
 * invokes the delegates.
 */
using Engine;
using Game;

namespace Fuzz.Tests;

/// <summary>The packaged resource files, each damaged in the copy of the resources and read the way a start reads it.</summary>
internal static class PackagedKinds
{
    /// <summary>
    /// Names both the script file that is damaged and the scene that is played; the two must agree,
    /// because the script is looked up by scene name.
    /// </summary>
    private const string FirstLevel = "Forest_01";

    public static IEnumerable<FileKind> All()
    {
        foreach (var file in new[] { "constants", "damage", "levels", "mobs", "skills", "towers", "tree", "upgrades" })
            yield return Packaged($"Properties/{file}.xml", FileForm.Xml, static (_, _) => PlayerStart.ReadTheGameData());
        foreach (var file in new[] { "languages", "english", "german" })
            yield return Packaged($"Localization/{file}.xml", FileForm.Xml, static (_, _) => PlayerStart.SwitchLanguages());
        yield return Packaged("Mobs/looks.json", FileForm.Json, static (_, _) => PlayerStart.MakeEveryLook());
        yield return Packaged("Effects/effects.json", FileForm.Json, static (_, _) => PlayerStart.MakeEveryLook());
        foreach (var file in new[] { "Towers/templates.json", "Towers/looks.json", "Markers/looks.json", "Audio/audio.json", "Skills/templates.json" })
            yield return Packaged(file, FileForm.Json, static (_, _) => PlayerStart.MakeEveryTowerMarkerAndSound());
        yield return Packaged($"Levels/Scripts/{FirstLevel}.json", FileForm.Json, static (_, run) => PlayerStart.PlayLevelWithItsScript(run, FirstLevel));
        yield return Packaged("Build/settings.json", FileForm.Json, static (_, _) =>
        {
            // Loaded first, so that the saves are opened and written under the damaged settings.
            Build.Load();
            PlayerStart.OpenAndSaveTheSaves();
        });
        yield return Packaged("Properties/actions.json", FileForm.Json, static (_, run) => PlayerStart.PlayLevel(run, FirstLevel));
        foreach (var scene in new[] { "Forest_01", "Forest_02", "Forest_03", "Forest_04", "Forest_05", "Forest_Boss" })
        {
            // The lambda captures scene, which is a new variable in each pass, so a later run
            // still plays its own level.
            yield return Packaged($"Levels/{scene}.json", FileForm.Json, (_, run) => PlayerStart.PlayLevel(run, scene));
            yield return Packaged($"Levels/Fields/{scene}.json", FileForm.Json, (_, run) => PlayerStart.PlayLevel(run, scene));
        }
    }

    private static FileKind Packaged(string file, FileForm form, Action<FuzzSandbox, SteppedRun> run) =>
        new(file, form, sandbox => sandbox.ReadResource(file), (sandbox, bytes) => sandbox.WriteResource(file, bytes), run);
}
