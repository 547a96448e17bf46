using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The position swap: with its button selected, a tap picks a tower and a second tap picks another
/// tower or a free construction site; the two trade places (or the tower moves to the free site).
/// Towers above the level limit, frozen towers and a second tower of the first one's type are refused.
/// A drag pans the camera instead of aiming. It has no scene object and tells no begin or end.
/// </summary>
public sealed partial class SwapPositionSkill : Skill
{
    /// <summary>A release closer than this many pixels to its press is a tap; a longer move was a pan.</summary>
    public const float PRESS_MIN_DISTANCE_TO_CLICK = 10f;

    private InteractiveObject? object1;
    private InteractiveObject? object2;
    private TowerMarker? marker;
    private Vector2 pressDownPosition;

    public override SkillTypes Type => SkillTypes.SwapPosition;

    // While the bar's button stays selected the rings stay; a level without an interface has no bar.
    private static bool IsButtonSelected() => TouchController.IsSkillButtonActive(SkillTypes.SwapPosition);

    /// <summary>The tower picked first, and the tower or site picked second.</summary>
    public InteractiveObject? FirstPick => object1;

    public InteractiveObject? SecondPick => object2;

    private int TowerLevelLimit => GetAttributes<SwapPositionAttributes>()?.towerLevel ?? 0;

    /// <summary>Disarming drops the picks; while the button stays selected the rings show afresh for a first pick.</summary>
    public override void OnActive(bool active)
    {
        if (!active)
            Reset();
        if (IsButtonSelected())
            HighlightSwapableObjects();
        base.OnActive(active);
    }

    /// <summary>Drops both picks, the marker and every ring.</summary>
    public override void Reset()
    {
        marker?.Hide();
        marker = null;
        object1 = null;
        object2 = null;
        ClearSwapTargets();
    }

    /// <summary>A release near its press is a tap on what lies under the finger; any other press or release only notes where it was.</summary>
    public override void OnPress(bool isDown)
    {
        var position = TouchController.LastPosition;
        if (!isDown && Vector2.Distance(pressDownPosition, position) < PRESS_MIN_DISTANCE_TO_CLICK)
        {
            CheckObjects();
            return;
        }
        pressDownPosition = position;
    }

    /// <summary>The finger pans the camera.</summary>
    public override void OnMove(Vector2 screenPoint) => TouchController.MoveCamera(screenPoint);

    /// <summary>Swaps the picks, then the bar's perform: cooldown, deselection, and the disarm that clears everything.</summary>
    public override void Perform()
    {
        SwapPosition();
        base.Perform();
    }

    /// <summary>A tower that has just frozen leaves the choice: a frozen first pick is cancelled, and the rings are shown again.</summary>
    public void UncheckObject(InteractiveObject? anObject)
    {
        if (anObject != null && anObject == object1)
            Reset();
        HighlightSwapableObjects();
    }

    /// <summary>
    /// A tap on the object: the first pick when it is a swappable tower; then, a tap on the first pick
    /// cancels it, and a free site or a swappable tower of another type becomes the second pick and swaps.
    /// </summary>
    public void Pick(InteractiveObject? pressed)
    {
        if (object1 == null)
        {
            if (pressed is not BaseTower tower || !IsSwappable(tower))
                return;
            object1 = tower;
            marker = PoolManager.Spawn(GameHelperTypes.TowerMarker) as TowerMarker;
            if (marker != null)
                marker.transform.Position = tower.transform.Position;
            HighlightSwapableObjects();
            return;
        }
        if (object2 != null || pressed == null)
            return;
        if (pressed == object1)
        {
            OnActive(false);
            return;
        }
        if (pressed is ConstructionSite || (pressed is BaseTower other && IsSecondCandidate(other)))
        {
            object2 = pressed;
            Perform();
        }
    }

    /// <summary>A built tower, not frozen, no deeper in the tower tree than the level limit.</summary>
    public bool IsSwappable(BaseTower aTower) =>
        aTower.ConstructionType == ConstructionTypes.Tower && !aTower.IsFrozen && aTower.TowerLevel <= TowerLevelLimit;

    private bool IsSecondCandidate(BaseTower aTower) =>
        IsSwappable(aTower) && object1 is BaseTower first && aTower.towerType != first.towerType;

    // What lies under the finger, on every layer.
    private void CheckObjects()
    {
        var hit = TouchController.RaycastScene(~0, TouchController.LastPosition);
        Pick(hit?.collider.SceneObject.GetComponent<InteractiveObject>());
    }
}
