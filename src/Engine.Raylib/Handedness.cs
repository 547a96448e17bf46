using System.Numerics;

namespace Engine;

/// <summary>
/// The engine's world is left-handed (z forward); OpenGL's is right-handed. Mirroring z in the model
/// matrix and the camera shows the engine's world on a right-handed projection the right way round.
/// The mirror does not change how a triangle winds on screen, so the mesh upload reverses each
/// triangle (see <see cref="MeshUpload"/>) for GL's counter-clockwise fronts.
/// </summary>
internal static class Handedness
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>The model matrix raylib wants for an engine world matrix (row vectors): mirrored, then in raylib's column-vector layout.</summary>
    public static Matrix4x4 ToGlModel(in Matrix4x4 world) => Matrix4x4.Transpose(world * MirrorZ);
}
