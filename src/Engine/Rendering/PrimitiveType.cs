/*
 * Selects the mesh and the default object name in Primitives.Create.
 */
namespace Engine;

public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
}
