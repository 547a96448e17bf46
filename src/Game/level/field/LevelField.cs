using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Puts a level's ground into the scene: the field object on the layer "Field" with its atlas and
/// ground trigger, its three roots and the stored blocks and props, then enables it. The field stands
/// half a cell back on x and z, so that cell (x, z) is centred on the map's point (x, z).
/// </summary>
public static class LevelField
{
    public const string FIELD_NAME = "Field";

    public static Field Create(FieldData data)
    {
        BlockTemplates.Register();
        PropTemplates.Register();
        var root = new SceneObject(FIELD_NAME) { Layer = GameLayers.Field };
        root.SetActive(false);
        root.Transform.LocalPosition = new Vector3(-0.5f * Config.CELL_SIZE, 0f, -0.5f * Config.CELL_SIZE);
        var field = root.AddComponent<Field>();
        root.AddComponent<TriggerBox>();
        field.atlas = TerrainAtlas.AddTo(root);
        field.level_geometry_transform = Root(root, "LevelGeometry", GameLayers.LevelGeometry).Transform;
        field.level_geometry_transform.SceneObject.AddComponent<MeshRenderer>().material = TerrainAtlas.Material;
        field.level_temp_transform = Root(root, "LevelTemp", Layers.Default).Transform;
        field.level_props_transform = Root(root, "LevelProps", Layers.Default).Transform;
        FieldRecord.Build(data, field);
        root.SetActive(true);
        return field;
    }

    private static SceneObject Root(SceneObject field, string name, int layer)
    {
        var root = new SceneObject(name) { Layer = layer };
        root.Transform.SetParent(field.Transform, false);
        return root;
    }
}
