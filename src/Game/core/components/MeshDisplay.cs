using Engine;

namespace Game;

/// <summary>An editing aid that shows a mesh's normals and tangents while its object is selected in an editor; it does nothing in the running game.</summary>
public sealed class MeshDisplay : Component
{
    public bool showNormals = true;
    public bool showTangents = true;
    public float displayLengthScale = 1f;
    public Color normalColor = Color.red;
    public Color tangentColor = Color.blue;
}
