/*
 * A named node linked by next, without its own Equals, so tests can tell a shared instance from a
 * copy.
 */
namespace Game.Tests;

[StoredRecord]
public sealed class SpecimenItem
{
    public string name = string.Empty;
    public int weight;
    public SpecimenItem? next;

    public SpecimenItem()
    {
    }

    public SpecimenItem(string name, int weight)
    {
        this.name = name;
        this.weight = weight;
    }
}
