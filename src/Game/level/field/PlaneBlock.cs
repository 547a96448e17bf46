using System.Numerics;
using Engine;

namespace Game;

/// <summary>Plain ground: a flat top with one texture and no walls; it never turns, its texture does.</summary>
public sealed class PlaneBlock : TexturedBlock
{
    public const string TEMPLATE_PATH = "Blocks/Plane";

    public override BlockTypes Type => BlockTypes.Plane;

    public override string DefaultTemplatePath => TEMPLATE_PATH;

    /// <summary>A new plane block from its template.</summary>
    public static PlaneBlock? GetNewPlane()
    {
        var template = PackagedResources.Load<ObjectTemplate>(TEMPLATE_PATH);
        return template == null ? null : SceneObject.Instantiate(template).GetComponent<PlaneBlock>();
    }

    /// <summary>Stays unturned: a plane's texture carries the turn instead.</summary>
    public override void SetRotation(float yRotation) => base.SetRotation(0f);

    protected override void MapTextures(Vector3[] vertices, Vector2[] uv, in BlockUv map) => MapTop(vertices, uv, map, 0, 3);
}
