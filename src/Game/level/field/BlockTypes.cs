namespace Game;

/// <summary>The kinds of terrain blocks; a kind's name also names its template.</summary>
public enum BlockTypes
{
    Plane,
    Border,
    BorderDownLeft,
    Corner,
    CornerOut,
    Water,
    Water2,
    Water3,
    Water4,
}
