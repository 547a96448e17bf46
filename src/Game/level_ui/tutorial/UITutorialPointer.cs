using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The tutorial's bobbing arrow. It hangs on the element it points at (and so moves with it), turned as the
/// action says, and makes that element pressable again, since the tutorial may have switched it off.
/// </summary>
public sealed class UITutorialPointer : UIHelper
{
    public Transform? arrow;
    public float tweenDuration = 0.5f;
    public Vector3 tweenOffset;

    public override UIHelperTypes Type => UIHelperTypes.UITutorialPointer;

    public override void Init(ShowUIHelperAction? anAction)
    {
        if (anAction?.HighlightParent is { } target)
        {
            transform.SetParent(target, worldPositionStays: false);
            transform.LocalScale = Vector3.One;
            transform.LocalPosition = new Vector3(anAction.PointerOffset.x, anAction.PointerOffset.y, -5f);
            transform.LocalEulerAngles = new Vector3(0f, 0f, 360f - anAction.PointerAngle);
            MakePressable(target.SceneObject);
            closeEventList.Clear();
            if (anAction.closeEvent != null)
                closeEventList.Add(anAction.closeEvent);
            closeEventList.AddRange(anAction.closeEventList);
        }
        Show();
    }

    // The bobbing runs on real time, also while the game is paused.
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (arrow != null && tweenDuration > 0f)
            Tween.MoveLocal(arrow, tweenOffset, tweenDuration).SetRelative().SetLoops(Tween.Infinite, LoopType.Yoyo)
                .SetEase(Ease.InOutSine).SetRealTime();
    }

    private static void MakePressable(SceneObject target)
    {
        if (target.GetComponent<Button>() is { } button)
        {
            button.IsEnabled = true;
            if (target.GetComponent<HitArea>() is { } area)
                area.Enabled = true;
        }
        else if (target.GetComponent<HitArea>() is { } hitArea)
            hitArea.Enabled = true;
        else if (target.GetComponent<Collider>() is { } collider)
            collider.Enabled = true;
    }
}
