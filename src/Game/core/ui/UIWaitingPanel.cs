using System.Numerics;
using Engine;

namespace Game;

/// <summary>The spinner shown above everything while input is blocked on request; it turns in steps on real time.</summary>
public sealed class UIWaitingPanel : UIFadingPanel
{
    /// <summary>The spinner picture; set by the template.</summary>
    public Transform? spinner;

    public float rotatingTime = 0.5f;

    /// <summary>Degrees per step about the view axis.</summary>
    public float rotatingAngle = -45f;

    private float nextRotateTime;

    public override UIPanelType PanelType => UIPanelType.UIWaitingPanel;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        nextRotateTime = Time.realtimeSinceStartup + rotatingTime;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var now = Time.realtimeSinceStartup;
        if (now <= nextRotateTime)
            return;
        if (spinner != null)
            spinner.Rotate(new Vector3(0f, 0f, rotatingAngle));
        nextRotateTime = now + rotatingTime;
    }
}
