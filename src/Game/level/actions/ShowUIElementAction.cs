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
            // The HUD may still be hidden (a level entered through the loading cover): ask the registry, not the active scene.
            var hud = GameManager.HasInterface ? UIManager.GetPanel<UIHudPanel>() : null;
            if (hud != null)
                hud.IsWaveButtonHidden = !show;
            return;
        }
        FindElement()?.SetActive(show);
    }
}
