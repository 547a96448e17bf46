/*
 * Builds the grid from stretched cubes, one slab and two crossing sets of strips, all parented to
 * the returned root so they move with it. The ground is centred on the root, with the slab's top
 * at local height 0.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>A square of ground with a darker grid of thin strips on it, one line per cell edge.</summary>
public static class GroundGrid
{
    private const float LineWidth = 0.05f;
    private const float LineHeight = 0.02f;
    private const float GroundThickness = 0.1f;

    public static SceneObject Build(int cells, float cellSize, Color ground, Color lines)
    {
        var size = cells * cellSize;
        var root = new SceneObject("Ground");
        var slab = Primitives.Create(PrimitiveType.Cube, "Slab", ground);
        slab.Transform.SetParent(root.Transform, false);
        // A cube is centred on its position, so it is lowered by half its thickness.
        slab.Transform.LocalPosition = new Vector3(0f, -GroundThickness / 2f, 0f);
        slab.Transform.LocalScale = new Vector3(size, GroundThickness, size);

        // Runs to cells inclusive, as 16 cells have 17 edges: offsets -8 to 8 at cell size 1.
        for (var i = 0; i <= cells; i++)
        {
            var offset = -size / 2f + i * cellSize;
            // The extra LineWidth closes the corners: at size 16 a strip ends at 8.025, the outer
            // side of the crossing strip centred on 8.
            AddLine(root, $"Line X {i}", new Vector3(offset, LineHeight / 2f, 0f), new Vector3(LineWidth, LineHeight, size + LineWidth), lines);
            AddLine(root, $"Line Z {i}", new Vector3(0f, LineHeight / 2f, offset), new Vector3(size + LineWidth, LineHeight, LineWidth), lines);
        }
        return root;
    }

    private static void AddLine(SceneObject root, string name, Vector3 position, Vector3 scale, Color color)
    {
        var line = Primitives.Create(PrimitiveType.Cube, name, color);
        line.Transform.SetParent(root.Transform, false);
        line.Transform.LocalPosition = position;
        line.Transform.LocalScale = scale;
    }
}
