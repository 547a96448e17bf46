using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>The queen's throne as it stands in the shipped boss level, where the player sees it.</summary>
[Collection("Game")]
public sealed class IceQueenThroneTests : IDisposable
{
    private const string BossLevel = "Forest_Boss";

    private readonly FlowGame flow = new();

    public IceQueenThroneTests()
    {
        IceQueenTemplate.Register();
        FlowGame.UseLevel(BossLevel, LevelScene.Read(BossLevel));
    }

    public void Dispose() => flow.Dispose();

    [Fact]
    public void TheSeatedQueensThrone_StandsWhollyInsideTheFieldsRim_AndStaysSolidWhileItGlimmers()
    {
        var level = LevelScene.Read(BossLevel);
        flow.Open(BossLevel);
        flow.Until(() => SeatedQueen() != null, "the queen seated on her throne");
        var throne = SeatedQueen()!.throneTransform!.SceneObject.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(throne);

        // Cell (x, z) is centred on the point (x, z); the outer ring of cells is the cliff's rim, and a
        // throne on the rim hangs at the edge with the sky behind it, so it stands on the cells inside.
        var fieldMin = new Vector2(0.5f, 0.5f);
        var fieldMax = new Vector2(level.width - 1.5f, level.height - 1.5f);
        foreach (var part in throne)
        {
            var matrix = part.Transform.WorldMatrix;
            foreach (var vertex in part.GetComponent<MeshFilter>()!.mesh!.Vertices)
            {
                var point = Vector3.Transform(vertex, matrix);
                Assert.True(point.X >= fieldMin.X && point.X <= fieldMax.X && point.Z >= fieldMin.Y && point.Z <= fieldMax.Y,
                    $"the throne's {part.SceneObject.Name} reaches {point}, outside the rim from {fieldMin} to {fieldMax}");
            }
        }

        // Over a whole glimmer of the idle clip no part may fall into the see-through pass.
        for (var frame = 0; frame < 150; frame++)
        {
            flow.Frame();
            foreach (var part in throne)
                Assert.True(part.material.color.a >= 1f, $"the throne's {part.SceneObject.Name} is see-through: {part.material.color}");
        }
    }

    private static IceQueen? SeatedQueen() =>
        SceneObject.FindObjectsOfType<IceQueen>().FirstOrDefault(queen => queen.sceneObject.ActiveInHierarchy && !queen.hasMoved);
}
