namespace Game;

/// <summary>The radial building menu; the menu itself comes later, so a press opens nothing yet.</summary>
public static class UIBuildingPanel
{
    /// <summary>Whether the menu follows the finger and acts on release.</summary>
    public static bool IsHoldAndReleaseMode => false;

    /// <summary>Opens the menu for the object.</summary>
    public static void Show(InteractiveObject? anInteractiveObject)
    {
    }

    /// <summary>Closes the menu; with <paramref name="notifyHoveredObject"/> the hovered button acts.</summary>
    public static void Hide(bool notifyHoveredObject)
    {
    }
}
