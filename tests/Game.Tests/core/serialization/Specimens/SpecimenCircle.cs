/*
 * Adds a float to the inherited label, so a list typed by the base class must restore this exact
 * type.
 */
namespace Game.Tests;

[StoredRecord]
public sealed class SpecimenCircle : SpecimenShape
{
    public float radius;
}
