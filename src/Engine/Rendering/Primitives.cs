/*
 * Each call builds a new object with its own material, white unless a colour is given.
 */
namespace Engine;

/// <summary>Makes scene objects that draw a primitive mesh.</summary>
public static class Primitives
{
    public static SceneObject Create(PrimitiveType type, string? name = null, Color? color = null)
    {
        // An unnamed cube is called "Cube".
        var sceneObject = new SceneObject(name ?? type.ToString());
        sceneObject.AddComponent<MeshFilter>().mesh = PrimitiveMeshes.Get(type);
        sceneObject.AddComponent<MeshRenderer>().material = new Material(color ?? Color.white);
        return sceneObject;
    }
}
