namespace Game;

/// <summary>The level-won screen; it keeps what the level ended with for its animation.</summary>
public class UIWinPanel : UIScorePanel
{
    public override UIPanelType PanelType => UIPanelType.UIWinPanel;

    public UIWinPanel() => showSound = "level_won";

    public int LifePoints { get; private set; }

    public int StarNumber { get; private set; }

    public int GemsBonus { get; private set; }

    public void Init(int aLifePoints, int aStarNumber, int aGemsBonus)
    {
        LifePoints = aLifePoints;
        StarNumber = aStarNumber;
        GemsBonus = aGemsBonus;
    }
}
