using Engine;

namespace Game;

/// <summary>The lose screen's title, growing in once when the screen shows.</summary>
public sealed class UILoseAnimation : UIPanelObject
{
    public Label? loseLabel;

    public UIScaleIn loseLabelScaling = new();

    public override void Show()
    {
        loseLabel?.SceneObject.SetActive(false);
        base.Show();
        loseLabelScaling.Play(loseLabel?.SceneObject, null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        loseLabel?.SceneObject.SetActive(false);
    }
}
