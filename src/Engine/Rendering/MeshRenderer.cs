namespace Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with a material.</summary>
public sealed class MeshRenderer : Component
{
    private static readonly List<MeshRenderer> all = new();

    public Material material { get; set; } = new(Color.white);

    /// <summary>The renderers that are enabled on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> All => all;

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}
