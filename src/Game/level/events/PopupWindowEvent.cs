/*
 * Tells the opening of a window from its closing: EqualsTo needs both the window type and the
 * isOpen flag to agree, and the inherited Equals relies on it.
 */
using System.Globalization;

namespace Game;

/// <summary>A popup window (the building menu, a tutorial widget, the pause panel ...) opened or closed.</summary>
[StoredRecord]
public sealed class PopupWindowEvent : GameEvent
{
    public enum WindowTypes
    {
        BuildingMenu = 0,
        TutorialDialog = 1,
        TutorialHint = 2,
        UpgradeScreenPanel = 3,
        SkillUpgradeWindow = 4,
        TowerUpgradeWindow = 5,
        PauseWindow = 6,
    }

    public WindowTypes windowType;
    /// <summary>
    /// Starts true, so an event from the parameterless constructor means BuildingMenu opened until
    /// its fields are set; the other constructor overwrites it.
    /// </summary>
    public bool isOpen = true;

    public PopupWindowEvent()
    {
    }

    public PopupWindowEvent(WindowTypes aWindowType, bool anIsOpen)
    {
        windowType = aWindowType;
        isOpen = anIsOpen;
    }

    public override GameEventTypes Type => GameEventTypes.PopupWindow;

    public override bool EqualsTo(GameEvent anEvent) =>
        anEvent is PopupWindowEvent other && other.isOpen == isOpen && other.windowType == windowType;

    public override string ToString() => base.ToString() + string.Format(CultureInfo.InvariantCulture, " IsOpen={0} WindowType={1}", isOpen, windowType);
}
