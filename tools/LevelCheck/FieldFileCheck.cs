using Engine;
using Game;

namespace LevelCheck;

/// <summary>
/// The packaged field files (Levels/Fields) against their levels and the terrain atlas: each reads as a
/// field, names only textures of the atlas table and props of the prop looks, and keeps its blocks on its
/// level's map; a field file of no catalogue level is reported too. A level without a field file is sound:
/// its ground is made from its layout.
/// </summary>
public static class FieldFileCheck
{
    public static IReadOnlyList<string> CheckPackaged(IReadOnlyCollection<string> scenes)
    {
        var problems = new List<string>();
        var (textures, _) = TerrainAtlas.ReadTable();
        if (textures.Count == 0)
            problems.Add($"{TerrainAtlas.TABLE_PATH}: the terrain atlas table names no texture");
        PropTemplates.Register();
        var props = PropTemplates.Paths.ToHashSet(StringComparer.Ordinal);
        foreach (var scene in scenes)
        {
            var file = PackagedResources.FindFile(FieldFiles.ResourcePathOf(scene));
            if (file != null)
                problems.AddRange(CheckFile(scene, file, textures.Keys.ToHashSet(StringComparer.Ordinal), props).Select(problem => $"{FieldFiles.ResourcePathOf(scene)}: {problem}"));
        }
        var folder = Path.Combine(PackagedResources.Root, FieldFiles.FIELDS_PATH);
        if (Directory.Exists(folder))
        {
            problems.AddRange(Directory.EnumerateFiles(folder)
                .Where(path => !scenes.Contains(Path.GetFileNameWithoutExtension(path)))
                .Select(path => $"{FieldFiles.FIELDS_PATH}/{Path.GetFileName(path)}: no level of the catalogue has this field")
                .Order(StringComparer.Ordinal));
        }
        return problems;
    }

    /// <summary>The problems of one field file of the scene; none for a sound one.</summary>
    public static IReadOnlyList<string> CheckFile(string scene, string file, IReadOnlySet<string> textures, IReadOnlySet<string> props)
    {
        FieldData? field;
        try
        {
            field = ObjectGraph.Read<FieldData>(File.ReadAllBytes(file));
        }
        catch (Exception failure) when (failure is ObjectGraphException or IOException or UnauthorizedAccessException)
        {
            return [$"the file cannot be read: {failure.Message}"];
        }
        if (field?.blocks == null || field.props == null)
            return ["the file holds no field with blocks and props"];
        var (width, height) = LevelSize(scene);
        var problems = new List<string>();
        foreach (var block in field.blocks)
        {
            if (block == null)
            {
                problems.Add("a block is missing (null)");
                continue;
            }
            var at = $"the {block.type} block at ({block.x}, {block.z})";
            if (block.x < 0 || block.z < 0 || block.x >= width || block.z >= height)
                problems.Add($"{at} lies off the level's map of {width} × {height} cells");
            foreach (var texture in new[] { block.texture, block.sideTexture })
            {
                if (texture != null && !textures.Contains(texture))
                    problems.Add($"{at} names the texture \"{texture}\", which the terrain atlas table lacks");
            }
        }
        foreach (var template in field.props.Select(prop => prop?.template).Distinct())
        {
            if (template == null || !props.Contains(template))
                problems.Add($"a prop names the template \"{template}\", which the prop looks {PropTemplates.LOOKS_FILE} lack");
        }
        return problems;
    }

    // A level file that cannot be read is the level check's to report; its field is then held to the default size.
    private static (int Width, int Height) LevelSize(string scene)
    {
        try
        {
            var level = LevelFiles.Read(scene);
            return (level.width, level.height);
        }
        catch (InvalidDataException)
        {
            var defaults = new LevelFile();
            return (defaults.width, defaults.height);
        }
    }
}
