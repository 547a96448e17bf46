/*
 * Serves as field, list element and dictionary key in the test graphs, with None as the default.
 */
namespace Game.Tests;

public enum SpecimenKind
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 3,
}
