using System.Globalization;
using Engine;

namespace Game;

/// <summary>A label that shows the level's lives wherever a template places it; rewritten only when they change.</summary>
public sealed class UILifeCounter : CachedComponent
{
    public Label? labelCount;

    private int lifeCount = -1;

    public void UpdateCounter()
    {
        if (GlobalManager.currentLevelController is not { } controller || controller.Health == lifeCount)
            return;
        lifeCount = controller.Health;
        if (labelCount != null)
            labelCount.Text = lifeCount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => UpdateCounter();

    protected override void OnFrame() => UpdateCounter();
}
