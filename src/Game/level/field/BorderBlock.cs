using System.Numerics;

namespace Game;

/// <summary>A cliff edge: the top, pinned short of its edge in the wall's middle, and one wall.</summary>
public sealed class BorderBlock : SidedBlock
{
    public const string TEMPLATE_PATH = "EditorIcons/Border";

    public override BlockTypes Type => BlockTypes.Border;

    public override string DefaultTemplatePath => TEMPLATE_PATH;

    protected override void MapTextures(Vector3[] vertices, Vector2[] uv, in BlockUv map)
    {
        MapTop(vertices, uv, map, 0, 3);
        uv[4] = map.OnTopAt(0.5f, 0.9f);
        for (var i = 5; i <= 10; i++)
            uv[i] = map.OnSideAlongX(vertices[i]);
    }
}
