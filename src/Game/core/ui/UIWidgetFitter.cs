using System.Numerics;
using Engine;

namespace Game;

/// <summary>Keeps the hit area of its object the size of a widget, once or every frame.</summary>
public sealed class UIWidgetFitter : CachedComponent
{
    /// <summary>The widget to follow; the widget on the same object when unset.</summary>
    public Widget? widgetObject;

    public bool fitCollider = true;

    public bool RunOnlyOnce = true;

    public HitArea? boxCollider;

    /// <summary>The hit area takes the widget's width and height; its centre stays.</summary>
    public void FitToWidget()
    {
        if (widgetObject != null && fitCollider && boxCollider != null)
            boxCollider.Size = new Vector2(widgetObject.Width, widgetObject.Height);
    }

    protected override void OnCreate()
    {
        boxCollider ??= GetComponent<HitArea>();
        widgetObject ??= GetComponent<Widget>();
        FitToWidget();
    }

    protected override void OnFrame()
    {
        if (!RunOnlyOnce)
            FitToWidget();
    }
}
