/*
 * Adds an enum field, so two differently shaped records can share one list of the base type.
 */
namespace Game.Tests;

[StoredRecord]
public sealed class SpecimenSquare : SpecimenShape
{
    public SpecimenKind colour;
}
