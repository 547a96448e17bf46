using System.Numerics;
using Engine;

namespace Game;

/// <summary>Turns a stored field into blocks and props under a field's roots, and a field's blocks and props back into a stored field.</summary>
public static class FieldRecord
{
    /// <summary>Lays every stored block and prop; one whose template is missing is logged and left out.</summary>
    public static void Build(FieldData data, Field field)
    {
        foreach (var record in data.blocks ?? [])
        {
            var block = BlockTemplates.Create(record.type, field.level_geometry_transform);
            if (block == null)
            {
                ZemDebug.LogWarning($"The field has a {record.type} block at {record.x}:{record.z}, whose template is missing; it is left out");
                continue;
            }
            Apply(record, block);
        }
        foreach (var record in data.props ?? [])
        {
            var prop = PropTemplates.Create(record.template, field.level_props_transform!);
            if (prop == null)
            {
                ZemDebug.LogWarning($"The field has a prop of the template \"{record.template}\", which is missing; it is left out");
                continue;
            }
            prop.transform.LocalPosition = record.position;
            prop.transform.LocalRotation = Rotations.AngleAxis(record.yRot * 90f, Vector3.UnitY);
            prop._last_position = prop.transform.LocalPosition;
        }
    }

    /// <summary>Puts a block where the record says and paints it so.</summary>
    public static void Apply(BlockData record, Block block)
    {
        block.floor = record.floor;
        block.SetPosition(record.x, record.z);
        block.SetFloor(record.floor);
        block.SetRotation(record.yRot * 90f);
        block.isSelectable = record.selectable;
        if (block is TexturedBlock textured)
        {
            textured.texture_name = record.texture;
            textured.texture_rotation = record.textureRotation;
        }
        if (block is SidedBlock sided)
            sided.side_texture_name = record.sideTexture;
        // Stored blocks stand where they belong; the snapping has nothing to do.
        block.lastPosition = block.transform.LocalPosition;
    }

    public static FieldData Record(Field field)
    {
        var blocks = new List<BlockData>();
        foreach (var block in field.Blocks)
            blocks.Add(Record(block));
        var props = new List<PropData>();
        foreach (var prop in field.level_props_transform?.SceneObject.GetComponentsInChildren<BaseProp>() ?? [])
        {
            props.Add(new PropData
            {
                template = prop.templatePath,
                position = prop.transform.LocalPosition,
                yRot = (int)MathF.Round(prop.transform.LocalEulerAngles.Y / 90f) % 4,
            });
        }
        return new FieldData { blocks = [.. blocks], props = [.. props] };
    }

    public static BlockData Record(Block block) => new()
    {
        type = block.Type,
        x = block.x,
        z = block.z,
        floor = block.floor,
        yRot = block.yRot,
        texture = (block as TexturedBlock)?.texture_name,
        textureRotation = (block as TexturedBlock)?.texture_rotation ?? 0,
        sideTexture = (block as SidedBlock)?.side_texture_name,
        selectable = block.isSelectable,
    };
}
