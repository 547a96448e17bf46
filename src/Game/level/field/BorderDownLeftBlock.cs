using System.Numerics;

namespace Game;

/// <summary>The end of a cliff edge, its top sloping down a floor to the left, its wall shrinking under the slope.</summary>
public sealed class BorderDownLeftBlock : SidedBlock
{
    public const string TEMPLATE_PATH = "EditorIcons/BorderDownLeft";

    public override BlockTypes Type => BlockTypes.BorderDownLeft;

    public override string DefaultTemplatePath => TEMPLATE_PATH;

    protected override void MapTextures(Vector3[] vertices, Vector2[] uv, in BlockUv map)
    {
        MapTop(vertices, uv, map, 0, 5);
        for (var i = 7; i <= 11; i++)
            uv[i] = map.OnSideAlongX(vertices[i]);
    }
}
