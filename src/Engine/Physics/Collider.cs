namespace Engine;

/// <summary>Base of the shapes that physics queries and touches hit.</summary>
public abstract class Collider : Component
{
}
