/*
 * Abstract base for list elements of mixed types; its label default applies unless a derived
 * instance sets another.
 */
namespace Game.Tests;

[StoredRecord]
public abstract class SpecimenShape
{
    public string label = "shape";
}
