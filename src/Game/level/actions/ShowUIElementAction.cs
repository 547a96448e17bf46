using Engine;

namespace Game;

/// <summary>Shows or hides an interface element; the HUD's wave button is hidden through the HUD's own switch.</summary>
[StoredRecord]
public sealed class ShowUIElementAction : UIElementAction
{
    public bool show = true;

    public override GameActionTypes Type => GameActionTypes.ShowUIElement;

    protected override void Action()
    {
        if (elementType == UIElementTypes.WaveButton)
        {
            var hud = SceneObject.FindObjectOfType<UIHudPanel>();
            if (hud != null)
                hud.IsWaveButtonHidden = !show;
            return;
        }
        FindElement()?.SetActive(show);
    }
}
