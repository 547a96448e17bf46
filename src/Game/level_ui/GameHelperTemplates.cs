using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The templates "Templates/GameHelper/&lt;kind&gt;" of the in-world markers: a flat ring of unit
/// diameter for the range (scaled to the range), a smaller spinning ring for the menu marker and a
/// bobbing downward cone-like pointer, the aiming ring of the ground skills and the dashed swap ring (a
/// normal and a locked look), each over a "Geometry" child and unlit so it reads on any ground.
/// </summary>
public static class GameHelperTemplates
{
    public const string GEOMETRY_NAME = "Geometry";

    // Lifted off the ground so the flat rings never fight with it over depth.
    private const float GroundClearance = 0.05f;
    private const int RingSegments = 64;

    public static void Register()
    {
        Register(GameHelperTypes.TowerRange, BuildRange);
        Register(GameHelperTypes.TowerMarker, BuildMarker);
        Register(GameHelperTypes.TowerPointer, BuildPointer);
        Register(GameHelperTypes.SkillRange, BuildSkillRange);
        Register(GameHelperTypes.SwapTarget, BuildSwapTarget);
    }

    private static void Register(GameHelperTypes kind, Func<SceneObject> build) =>
        ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_GAME_HELPERS_PATH, kind.ToString()), build);

    private static SceneObject BuildRange()
    {
        var looks = GameHelperLooks.Load();
        var root = new SceneObject(nameof(GameHelperTypes.TowerRange));
        var range = root.AddComponent<TowerRange>();
        range.solidMaterial = Unlit(looks.RingColor);
        range.dashedMaterial = Unlit(looks.DashedRingColor);
        range.geometry = Geometry(root, Ring(0.5f, 0.5f * looks.RingThickness), range.solidMaterial, GroundClearance);
        return root;
    }

    private static SceneObject BuildMarker()
    {
        var looks = GameHelperLooks.Load();
        var root = new SceneObject(nameof(GameHelperTypes.TowerMarker));
        var marker = root.AddComponent<TowerMarker>();
        marker.tweenRotation = looks.MarkerSpin;
        marker.tweenDuration = looks.MarkerSeconds;
        marker.geometry = Geometry(root, Ring(looks.MarkerRadius, looks.MarkerRadius * looks.MarkerThickness), Unlit(looks.MarkerColor), GroundClearance);
        return root;
    }

    private static SceneObject BuildPointer()
    {
        var looks = GameHelperLooks.Load();
        var root = new SceneObject(nameof(GameHelperTypes.TowerPointer));
        var pointer = root.AddComponent<TowerPointer>();
        pointer.tweenOffset = looks.PointerBob;
        pointer.tweenDuration = looks.PointerSeconds;
        pointer.geometry = Geometry(root, Arrow(looks.PointerSize), Unlit(looks.PointerColor), looks.PointerHeight);
        return root;
    }

    // Each ring has a material of its own: the aiming colours it.
    private static SceneObject BuildSkillRange()
    {
        var looks = SkillMarkerLooks.Load();
        var root = new SceneObject(nameof(GameHelperTypes.SkillRange));
        var range = root.AddComponent<SkillRange>();
        range.geometry = Geometry(root, Ring(0.5f, 0.5f * looks.RangeThickness), Unlit(Color.white), GroundClearance);
        return root;
    }

    // Dashed, so the turn shows; the two looks share the mesh and differ in colour.
    private static SceneObject BuildSwapTarget()
    {
        var looks = SkillMarkerLooks.Load();
        var root = new SceneObject(nameof(GameHelperTypes.SwapTarget));
        var target = root.AddComponent<SwapTarget>();
        var mesh = Ring(0.5f, 0.5f * looks.SwapThickness, dashed: true);
        target.swapHighlighter = Geometry(root, mesh, Unlit(looks.SwapColor), GroundClearance);
        target.swapHighlighterLocked = Geometry(root, mesh, Unlit(looks.SwapLockedColor), GroundClearance);
        target.swapHighlighterLocked.SceneObject.SetActive(false);
        target.tweenRotation = looks.SwapSpin;
        target.tweenScale = looks.SwapPulse;
        target.tweenRotateDuration = looks.SwapSpinSeconds;
        target.tweenScaleDuration = looks.SwapPulseSeconds;
        target.easeRotateType = looks.SwapSpinEase;
        target.easeScaleType = looks.SwapPulseEase;
        return root;
    }

    private static Material Unlit(Color color) => new(color) { unlit = true };

    private static Transform Geometry(SceneObject root, Mesh mesh, Material look, float height)
    {
        var geometry = new SceneObject(GEOMETRY_NAME);
        geometry.Transform.SetParent(root.Transform, false);
        geometry.Transform.LocalPosition = new Vector3(0f, height, 0f);
        geometry.AddComponent<MeshFilter>().mesh = mesh;
        geometry.AddComponent<MeshRenderer>().material = look;
        return geometry.Transform;
    }

    /// <summary>A flat ring in the ground plane, facing up, its outer edge at the radius; a dashed one leaves every other eighth out.</summary>
    private static Mesh Ring(float radius, float width, bool dashed = false)
    {
        var builder = new MeshBuilder();
        var inner = radius - width;
        for (var i = 0; i < RingSegments; i++)
        {
            if (dashed && i / (RingSegments / 16) % 2 == 1)
                continue;
            var a = Around(i, radius);
            var b = Around(i + 1, radius);
            var c = Around(i + 1, inner);
            var d = Around(i, inner);
            builder.AddQuad(a, b, c, d, Vector3.UnitY);
        }
        return builder.Build("Ring");
    }

    /// <summary>A four-sided point pointing down, its tip at the origin.</summary>
    private static Mesh Arrow(float size)
    {
        var builder = new MeshBuilder();
        var tip = Vector3.Zero;
        var top = new Vector3(0f, size * 2f, 0f);
        Vector3[] corners = [new(size, top.Y, 0f), new(0f, top.Y, size), new(-size, top.Y, 0f), new(0f, top.Y, -size)];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var outward = Vector3.Normalize((a + b) * 0.5f - new Vector3(0f, top.Y * 0.7f, 0f));
            builder.AddTriangle(builder.AddVertex(tip, outward, Vector2.Zero), builder.AddVertex(a, outward, Vector2.UnitX), builder.AddVertex(b, outward, Vector2.One), outward);
            builder.AddTriangle(builder.AddVertex(top, Vector3.UnitY, Vector2.Zero), builder.AddVertex(a, Vector3.UnitY, Vector2.UnitX), builder.AddVertex(b, Vector3.UnitY, Vector2.One), Vector3.UnitY);
        }
        return builder.Build("Pointer");
    }

    private static Vector3 Around(int step, float radius)
    {
        var angle = step * MathF.Tau / RingSegments;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }
}
