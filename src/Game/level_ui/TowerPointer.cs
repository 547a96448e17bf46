/*
 * Puts a bobbing pointer where a scripted action asks for it and takes over the action's close
 * event. Init chooses the spot by construction type: the last built tower plus an offset, or a
 * site found by FindSite. Both lookups return null when there is nothing to point at, and Init
 * then hides the pointer instead of moving it.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The bobbing pointer a scripted action puts over a construction site or over the tower built last.</summary>
public sealed class TowerPointer : AnimatedGameHelper
{
    public Vector3 tweenOffset;

    public TowerPointer() => easeType = Ease.InOutSine;

    public override GameHelperTypes Type => GameHelperTypes.TowerPointer;

    public override void Init(ShowGameHelperAction? anAction)
    {
        // Without an action the position and closeEvent stay as they were.
        if (anAction == null)
            return;
        closeEvent = anAction.closeEvent;
        var target = anAction.constructionType switch
        {
            ConstructionTypes.Tower => OverLastBuiltTower(anAction),
            ConstructionTypes.ConstructionSite => OverSite(anAction),
            _ => null,
        };
        if (target is { } position)
            transform.Position = position;
        else
            Hide();
    }

    // The action's position is an offset from the tower here.
    private static Vector3? OverLastBuiltTower(ShowGameHelperAction anAction)
    {
        var tower = UIBuildingPanel.LastBuiltTower;
        if (!tower.IsAlive())
            return null;
        var offset = anAction.gameHelperPosition;
        return tower!.transform.Position + new Vector3(offset.x, offset.y, offset.z);
    }

    private static Vector3? OverSite(ShowGameHelperAction anAction)
    {
        var site = FindSite(anAction);
        if (site == null)
            return null;
        // The lookup has a side effect: the chosen site's collider is switched on.
        if (site.collider != null)
            site.collider.Enabled = true;
        return site.transform.Position;
    }

    /// <summary>
    /// A living last freed site wins if asked for, then the first active site; when either yields
    /// nothing, the search falls through to the index.
    /// </summary>
    private static ConstructionSite? FindSite(ShowGameHelperAction anAction)
    {
        var freed = UIBuildingPanel.LastFreedConstructionSite;
        if (anAction.overLastFreed && freed.IsAlive())
            return freed;
        var sites = GlobalManager.currentLocation?.constructionSiteList;
        if (sites == null)
            return null;
        if (anAction.overFirstAvailable)
        {
            foreach (var site in sites)
            {
                if (site.IsAlive() && site.sceneObject.ActiveSelf)
                    return site;
            }
        }
        // Index 0 means "no index".
        var index = anAction.constructionIndex;
        // With three sites, 1 and 2 are valid and 3 gives null.
        return index >= 1 && index < sites.Count ? sites[index] : null;
    }

    protected override TweenHandle StartIdleTween(Transform part) =>
        Tween.MoveLocal(part, tweenOffset, tweenDuration).SetLoops(Tween.Infinite, LoopType.Yoyo);
}
