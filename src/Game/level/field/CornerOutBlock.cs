using System.Numerics;

namespace Game;

/// <summary>
/// An outer corner: the top, pinned short of its edges in the two walls' middles, and two walls
/// meeting at a corner. The walls' texture spreads over their width at the top and over what is left
/// of it at the bottom, so a wall whose foot stops short of the corner still shows the whole texture.
/// </summary>
public sealed class CornerOutBlock : SidedBlock
{
    public const string TEMPLATE_PATH = "EditorIcons/CornerOut";

    private static readonly int[] AcrossXWall = [10, 11, 12, 16, 17, 18, 19];

    public override BlockTypes Type => BlockTypes.CornerOut;

    public override string DefaultTemplatePath => TEMPLATE_PATH;

    protected override void MapTextures(Vector3[] vertices, Vector2[] uv, in BlockUv map)
    {
        MapTop(vertices, uv, map, 0, 3);
        uv[4] = map.OnTopAt(0.5f, 0.9f);
        uv[5] = map.OnTopAt(0.1f, 0.5f);

        var a = map.Size;
        var h = vertices[9].X + 0.5f;
        var k = 1f - h;
        for (var i = 6; i <= 19; i++)
        {
            var w = vertices[i] + new Vector3(0.5f, 1f, 0f);
            var s = w.Y == 1f ? w.X : (w.X - h) / k;
            uv[i] = map.Side + new Vector2(a - a * s, a * w.Y);
        }
        var foot = vertices[16].Z + 0.5f;
        foreach (var i in AcrossXWall)
        {
            var w = vertices[i] + new Vector3(0f, 1f, 0.5f);
            var s = w.Y == 1f ? w.Z : w.Z / foot;
            uv[i] = map.Side + new Vector2(a - a * s, a * w.Y);
        }
    }
}
