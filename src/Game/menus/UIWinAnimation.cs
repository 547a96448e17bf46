using Engine;

namespace Game;

/// <summary>The win screen's title and stars: the title grows in, then as many stars as the run earned, each after the one before.</summary>
public sealed class UIWinAnimation : UIPanelObject
{
    public Label? winLabel;
    public Sprite? starLeft;
    public Sprite? starMiddle;
    public Sprite? starRight;

    public UIScaleIn winLabelScaling = new();
    public UIScaleIn starLeftScaling = new();
    public UIScaleIn starMiddleScaling = new();
    public UIScaleIn starRightScaling = new();

    public int lifePoints = 10;
    public int starNumber = 3;
    public int gemsBonus = 1;

    public void Init(int aLifePoints, int aStarNumber, int aGemsBonus)
    {
        lifePoints = aLifePoints;
        starNumber = aStarNumber;
        gemsBonus = aGemsBonus;
    }

    /// <summary>Shows the sub-panel and starts the chain from the title, every element hidden until its turn.</summary>
    public override void Show()
    {
        HideElements();
        base.Show();
        winLabelScaling.Play(winLabel?.SceneObject, ShowLeftStar);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HideElements();
    }

    private void ShowLeftStar() => ShowStar(1, starLeftScaling, starLeft, ShowMiddleStar);

    private void ShowMiddleStar() => ShowStar(2, starMiddleScaling, starMiddle, ShowRightStar);

    private void ShowRightStar() => ShowStar(3, starRightScaling, starRight, null);

    // The stars of this run, not the best the profile keeps.
    private void ShowStar(int rank, UIScaleIn scaling, Sprite? star, Action? next)
    {
        if (starNumber >= rank)
            scaling.Play(star?.SceneObject, next);
    }

    private void HideElements()
    {
        winLabel?.SceneObject.SetActive(false);
        starLeft?.SceneObject.SetActive(false);
        starMiddle?.SceneObject.SetActive(false);
        starRight?.SceneObject.SetActive(false);
    }
}
