using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The touches that go to the skills bar while a skill button is selected: a press on the level aims and a
/// release there performs or discards; over the interface the skill is disarmed, back over the level armed
/// again. The mouse aims without a button held too, so the ring follows the pointer before the click.
/// </summary>
public sealed partial class TouchController
{
    private Vector2 lastHoverPosition;

    /// <summary>The skills bar of the level's interface, when there is one; never makes it.</summary>
    private UISkillsPanel? SkillsBar =>
        interfaceManager.IsAlive() && UIManager.HasPanel(UIPanelType.UISkillsPanel) ? UIManager.GetPanel(UIPanelType.UISkillsPanel) as UISkillsPanel : null;

    private void PressSkill(bool isDown)
    {
        if (SkillsBar is not { } bar)
            return;
        // A ring the hovering pointer holds goes back first, so the press arms the skill afresh.
        if (isDown)
            bar.OnSkillActiveEvent(false);
        bar.OnSkillPressEvent(isDown);
    }

    private void DisarmSkillOverInterface()
    {
        if (SkillsBar is { HasActiveSkill: true } bar)
            bar.OnSkillActiveEvent(false);
    }

    /// <summary>Over the interface the skill lets go; over the level it is armed and follows the point when it moved.</summary>
    private void AimSkill(Vector2 position, bool hasMoved)
    {
        if (SkillsBar is not { } bar)
            return;
        if (currentMode == Mode.UI)
        {
            bar.OnSkillActiveEvent(false);
            return;
        }
        bar.OnSkillActiveEvent(true);
        if (hasMoved)
            bar.OnSkillMoveEvent(position);
    }

    private void CheckForHover()
    {
        if (pressed || Touches.Count != 0)
            return;
        var position = CurrentTouchPosition;
        if (position == lastHoverPosition)
            return;
        lastHoverPosition = position;
        if (currentMode is Mode.UI or Mode.Skill)
            AimSkill(position, true);
    }
}
