using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The template of the throne boss, registered over the plain template of its carrier type: the
/// queen's body from the type's look, with a crown, standing in an ice throne that has clips of its own.
/// </summary>
public static class IceQueenTemplate
{
    /// <summary>The mob type whose template carries the throne boss.</summary>
    public const MobTypes CARRIER = MobTypes.Monster_Boss_Flower;

    private const float JumpLength = 1.2f;
    private const float ThroneIdleLength = 2f;
    private const float ThroneDestructionLength = 1.4f;

    private static readonly Color ThroneIce = new(0.42f, 0.74f, 0.88f);
    private static readonly Color ThroneFrost = new(0.85f, 0.95f, 1f);
    private static readonly Color CrownGold = new(0.95f, 0.85f, 0.35f);

    /// <summary>Registers the queen's template under the carrier's path; call after the plain mob templates.</summary>
    public static void Register() =>
        ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_MOBS_PATH, CARRIER.ToString()), Build);

    /// <summary>The carrier's plain mob wiring with the queen's component, a crown in place of the nose, her jump and her throne.</summary>
    public static SceneObject Build()
    {
        var queen = MobTemplates.Build<IceQueen>(CARRIER, AddCrown);
        var size = MobLooks.Get(CARRIER).Size;
        queen.animationJumpOffTheThrone = JumpClip(size);
        AddThrone(queen.Transform, queen, size);
        return queen.SceneObject;
    }

    private static void AddCrown(Transform body, MobLook look) =>
        Shapes.Add(body, PrimitiveType.Cone, "Crown", CrownGold, new Vector3(0f, 0.6f, 0f), new Vector3(0.45f, 0.2f, 0.45f));

    // The throne stands behind and around the queen, so she needs no seat height to sit in it.
    private static void AddThrone(Transform parent, IceQueen queen, Vector3 queenSize)
    {
        var throne = new SceneObject("Throne");
        throne.Transform.SetParent(parent, worldPositionStays: false);
        var frame = new SceneObject("Frame");
        frame.Transform.SetParent(throne.Transform, worldPositionStays: false);
        var width = queenSize.X * 1.6f;
        var depth = queenSize.Z * 0.5f;
        var back = Shapes.Add(frame.Transform, PrimitiveType.Cube, "Back", ThroneIce, new Vector3(0f, queenSize.Y * 0.7f, -queenSize.Z * 0.75f), new Vector3(width, queenSize.Y * 1.4f, depth * 0.5f));
        Shapes.Add(frame.Transform, PrimitiveType.Cube, "Dais", ThroneFrost, new Vector3(0f, 0.05f, -queenSize.Z * 0.2f), new Vector3(width, 0.1f, queenSize.Z * 1.6f));
        Shapes.Add(frame.Transform, PrimitiveType.Cube, "LeftArm", ThroneIce, new Vector3(-width * 0.5f, queenSize.Y * 0.3f, 0f), new Vector3(depth * 0.4f, queenSize.Y * 0.6f, queenSize.Z));
        Shapes.Add(frame.Transform, PrimitiveType.Cube, "RightArm", ThroneIce, new Vector3(width * 0.5f, queenSize.Y * 0.3f, 0f), new Vector3(depth * 0.4f, queenSize.Y * 0.6f, queenSize.Z));
        Shapes.Add(frame.Transform, PrimitiveType.Cone, "Spire", ThroneFrost, new Vector3(0f, queenSize.Y * 1.6f, -queenSize.Z * 0.75f), new Vector3(width * 0.35f, queenSize.Y * 0.4f, depth * 0.5f));

        var throneAnimation = throne.AddComponent<Animation>();
        throneAnimation.SetBody(frame.Transform, back.GetComponent<MeshRenderer>());
        queen.throneTransform = throne.Transform;
        queen.throneObjectAnimation = throneAnimation;
        queen.animationThroneIdle = new AnimationClip("ThroneIdle", ThroneIdleLength, WrapMode.Loop,
        [
            new AnimationKey(0f, Vector3.One, Vector3.Zero, Color.white),
            new AnimationKey(ThroneIdleLength * 0.5f, Vector3.One, Vector3.Zero, new Color(1.1f, 1.1f, 1.15f)),
            new AnimationKey(ThroneIdleLength, Vector3.One, Vector3.Zero, Color.white),
        ]);
        queen.animationThroneDestruction = new AnimationClip("ThroneDestruction", ThroneDestructionLength, WrapMode.Once,
        [
            new AnimationKey(0f, Vector3.One, Vector3.Zero, Color.white),
            new AnimationKey(ThroneDestructionLength * 0.2f, new Vector3(1.15f, 0.9f, 1.15f), Vector3.Zero, new Color(1.3f, 1.3f, 1.3f)),
            new AnimationKey(ThroneDestructionLength, new Vector3(1.35f, 0.2f, 1.35f), Vector3.Zero, new Color(0.45f, 0.5f, 0.6f)),
        ]);
    }

    // A hop forward and up out of the throne, landing as she starts to run.
    private static AnimationClip JumpClip(Vector3 size) => new("JumpOffTheThrone", JumpLength, WrapMode.Once,
    [
        new AnimationKey(0f, Vector3.One, Vector3.Zero, Color.white),
        new AnimationKey(JumpLength * 0.2f, new Vector3(1.1f, 0.8f, 1.1f), Vector3.Zero, Color.white),
        new AnimationKey(JumpLength * 0.5f, new Vector3(0.9f, 1.15f, 0.9f), new Vector3(0f, size.Y * 0.8f, size.Z * 0.6f), Color.white),
        new AnimationKey(JumpLength * 0.8f, Vector3.One, Vector3.Zero, Color.white),
        new AnimationKey(JumpLength, Vector3.One, Vector3.Zero, Color.white),
    ]);
}
