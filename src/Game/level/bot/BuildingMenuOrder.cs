namespace Game;

/// <summary>
/// Seals a track or occupies a resource field through the building menu, as a finger does: a tap on the object
/// opens the menu, and once its button shows, a first tap previews and a second one buys.
/// </summary>
public sealed class BuildingMenuOrder
{
    // The menu opens after a short hold and a zoom; a button that never shows is given up after this long.
    private const float Patience = 3f;

    private StateConstruction? target;
    private float placedAt;

    public bool IsPending => target != null;

    /// <summary>Taps the object; the order is carried out by the following steps.</summary>
    public void Place(StateConstruction construction, float levelTime)
    {
        target = construction;
        placedAt = levelTime;
        construction.OnPress(true);
        construction.OnPress(false);
    }

    /// <summary>One step of a pending order: true once the object is bought, false when given up, null while waiting for the menu.</summary>
    public bool? Step(float levelTime)
    {
        if (target == null)
            return null;
        if (target.State)
            return Finish(true);
        var menu = UIManager.GetPanel<UIBuildingPanel>();
        var button = menu?.CurrentInteractiveObject == target ? menu.GetShownButton(ButtonFor(target)) : null;
        if (button is { IsLocked: false })
        {
            button.OnClick();
            if (!target.State)
                button.OnClick();
            if (target.State)
                return Finish(true);
        }
        if (levelTime - placedAt < Patience)
            return null;
        UIBuildingPanel.Hide(false);
        return Finish(false);
    }

    private bool Finish(bool bought)
    {
        target = null;
        return bought;
    }

    private static UIBuildingButton.Type ButtonFor(StateConstruction construction) =>
        construction is Sealing ? UIBuildingButton.Type.Sealing : UIBuildingButton.Type.Resource;
}
