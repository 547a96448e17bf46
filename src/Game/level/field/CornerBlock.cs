using System.Numerics;

namespace Game;

/// <summary>An inner corner: an L-shaped top around a lowered quarter and the two walls facing into it.</summary>
public sealed class CornerBlock : SidedBlock
{
    public const string TEMPLATE_PATH = "EditorIcons/CornerIn";

    public override BlockTypes Type => BlockTypes.Corner;

    public override string DefaultTemplatePath => TEMPLATE_PATH;

    protected override void MapTextures(Vector3[] vertices, Vector2[] uv, in BlockUv map)
    {
        MapTop(vertices, uv, map, 10, 15);
        for (var i = 0; i <= 5; i++)
            uv[i] = map.OnSideAlongZ(vertices[i]);
        for (var i = 6; i <= 9; i++)
            uv[i] = map.OnSideAlongX(vertices[i]);
    }
}
