namespace Game.Tests;

/// <summary>A class that is not a stored record: files may not name it and graphs may not hold it.</summary>
public sealed class SpecimenUnmarked
{
    public int value = 1;
}
