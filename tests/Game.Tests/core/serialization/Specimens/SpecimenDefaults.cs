namespace Game.Tests;

/// <summary>A record whose constructor gives values, as an older file that lacks some fields relies on.</summary>
[StoredRecord]
public sealed class SpecimenDefaults
{
    public int lives = 20;
    public string title = "untitled";
    public List<int> levels = [1, 2];
    public SpecimenItem? boss;
}
