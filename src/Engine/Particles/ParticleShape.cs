namespace Engine;

/// <summary>Where new particles start and which way they fly: from the object's position, inside a ball, or out of a cone along the object's forward axis.</summary>
public enum ParticleShape
{
    Point,
    Sphere,
    Cone,
}
