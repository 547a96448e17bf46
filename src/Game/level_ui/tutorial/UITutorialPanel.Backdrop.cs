/*
 * Controls the backdrop behind the tutorial and remembers whether it was requested. An action
 * first sets the backdrop's place in the panel order, then passes its darkness and blocking to the
 * simpler overload; the slideshow calls that overload directly. HideBlockScreen undoes both.
 */
namespace Game;

public sealed partial class UITutorialPanel
{
    private const float BackdropSpeed = 1f;
    private const float DarkenedAlpha = 0.5f;
    private const float LightAlpha = 0.05f;

    private bool isBlockScreenShown;

    /// <summary>The backdrop was asked to show and not yet to hide; the HUD's buttons do nothing meanwhile.</summary>
    public bool IsBlockScreenShown => isBlockScreenShown;

    public void ShowBlockScreen(bool isDarkened, bool isBlocked)
    {
        // Set before the null check, so the request is remembered even without a backdrop object.
        isBlockScreenShown = true;
        if (blockScreen == null)
            return;
        blockScreen.StartFading(isDarkened ? DarkenedAlpha : LightAlpha, BackdropSpeed, 0f, false);
        blockScreen.BlockScreen(isBlocked);
    }

    public void ShowBlockScreen(BlockScreenAction? anAction)
    {
        // A null action changes neither the backdrop nor the flag.
        if (anAction == null)
            return;
        // Default needs no lookup, since it places the backdrop below this panel.
        var target = anAction.showType == BlockScreenAction.ShowType.Default ? null : UIManager.GetPanel(anAction.targetPanel);
        switch (anAction.showType)
        {
            case BlockScreenAction.ShowType.Default:
                blockScreen?.ShowBelow(this);
                break;
            case BlockScreenAction.ShowType.Below:
                blockScreen?.ShowBelow(target);
                break;
            case BlockScreenAction.ShowType.BelowAll:
                blockScreen?.ShowBelowAll();
                break;
            case BlockScreenAction.ShowType.Above:
                blockScreen?.ShowAbove(target);
                break;
            case BlockScreenAction.ShowType.AboveAll:
                blockScreen?.ShowAboveAll();
                break;
        }
        ShowBlockScreen(anAction.hasDarkenedBackground, anAction.hasLockedBackground);
    }

    public void HideBlockScreen()
    {
        isBlockScreenShown = false;
        if (blockScreen == null)
            return;
        // Fading out is for a visible backdrop, but the blocking is lifted in either case.
        if (blockScreen.IsShown)
            blockScreen.StartFading(0f, BackdropSpeed, 0f, true);
        blockScreen.BlockScreen(false);
    }
}
