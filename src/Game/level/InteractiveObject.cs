namespace Game;

/// <summary>A tappable object of a level map; its kind names its template.</summary>
public abstract class InteractiveObject : CachedComponent
{
    public abstract ConstructionTypes ConstructionType { get; }

    /// <summary>
    /// Received by name from the touch dispatch: a press opens the building menu for this object; a release
    /// closes it when the menu works in hold-and-release mode.
    /// </summary>
    public virtual void OnPress(bool isDown)
    {
        if (isDown)
            UIBuildingPanel.Show(this);
        else if (UIBuildingPanel.IsHoldAndReleaseMode)
            UIBuildingPanel.Hide(true);
    }
}
