using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The UI manager's input blocker: a full-screen widget that catches every touch while it is active,
/// held by <see cref="Block()"/> until <see cref="Unblock"/>, or for a number of real seconds.
/// </summary>
public sealed class UIBlockPanel : CachedComponent
{
    /// <summary>The full-screen widget that catches the touches; set by the template.</summary>
    public SceneObject? widget;

    private bool isHeld;

    /// <summary>True while the blocker catches touches.</summary>
    public bool IsBlocking => UIExtensions.GetActive(widget);

    /// <summary>Blocks until <see cref="Unblock"/>; a timed block ending meanwhile does not lift it.</summary>
    public void Block()
    {
        isHeld = true;
        SetWidget(true);
    }

    /// <summary>Blocks for that many real seconds from now, replacing a running timed block.</summary>
    public void Block(float seconds)
    {
        StopAllRoutines();
        StartRoutine(BlockFor(seconds));
    }

    /// <summary>Lifts every block at once; a running timed block still ends on its own later.</summary>
    public void Unblock()
    {
        isHeld = false;
        SetWidget(false);
    }

    protected override void OnCreate() => SetWidget(false);

    private IEnumerator BlockFor(float seconds)
    {
        SetWidget(true);
        yield return Utilities.WaitForSeconds(seconds);
        if (!isHeld)
            SetWidget(false);
    }

    private void SetWidget(bool isActive)
    {
        if (widget != null)
            UIExtensions.SetActive(widget, isActive);
    }
}
