using Engine;

namespace Game;

/// <summary>Disables or enables an interface element: its button when it has one, else its hit area.</summary>
[StoredRecord]
public sealed class DisableUIElementAction : UIElementAction
{
    public bool disable = true;

    public override GameActionTypes Type => GameActionTypes.DisableUIElement;

    protected override void Action()
    {
        var element = FindElement();
        if (element == null)
            return;
        var button = element.GetComponent<Button>();
        if (button != null)
        {
            button.IsEnabled = !disable;
            return;
        }
        var hitArea = element.GetComponent<HitArea>();
        if (hitArea != null)
            hitArea.Enabled = !disable;
    }
}
