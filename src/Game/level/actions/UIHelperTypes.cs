namespace Game;

/// <summary>The kinds of pointer the tutorial panel puts on interface elements.</summary>
public enum UIHelperTypes
{
    UITutorialPointer = 0,
}
