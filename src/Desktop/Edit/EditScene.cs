using Engine;
using Game;

namespace Desktop;

/// <summary>
/// The edit mode's scene: the level scene with its rules standing still, and the field editor driven
/// by the keys and the mouse. Named after the level with " (edit)" after it.
/// </summary>
public static class EditScene
{
    public const string SUFFIX = " (edit)";

    /// <summary>Registers the edit scene of a level scene and returns its name.</summary>
    public static string Register(string levelScene)
    {
        var name = levelScene + SUFFIX;
        SceneManager.Register(name, () => Build(levelScene));
        return name;
    }

    private static void Build(string levelScene)
    {
        var file = LevelFiles.Read(levelScene);
        file.field = FieldFiles.Load(levelScene, out var source);
        LevelScene.Build(file);
        // No waves, no mobs: the level waits while its ground is edited. (Its hooks have not run yet,
        // so it is found in the scene rather than through the global reference.)
        var rules = SceneObject.FindObjectOfType<LevelController>();
        if (rules != null)
            rules.Enabled = false;
        // The field is enabled with the rest of the scene once it is built; the editor starts on it then.
        new SceneObject("Field Editor").AddComponent<EditController>().makeEditor =
            field => new FieldEditor(field, levelScene, source, () => FieldGenerator.Generate(file, levelScene));
        Console.WriteLine(source == null
            ? $"edit: {levelScene} has no field file; its ground is made from its layout"
            : $"edit: {levelScene} from {source}");
    }
}
