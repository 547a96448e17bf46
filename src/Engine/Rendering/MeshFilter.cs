namespace Engine;

/// <summary>Holds the mesh its object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? mesh { get; set; }
}
