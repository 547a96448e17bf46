using System.Numerics;
using Engine;

namespace Game;

// The highlight rings on the candidates: normal where a tap would be taken, locked where it would be refused.
public sealed partial class SwapPositionSkill
{
    /// <summary>Radius of a candidate's ring.</summary>
    public const float SWAP_TARGET_RADIUS = 0.5f;

    private readonly List<SwapTarget> swapTargetList = [];

    /// <summary>The rings now shown.</summary>
    public IReadOnlyList<SwapTarget> SwapTargets => swapTargetList;

    /// <summary>
    /// Rings afresh: without a first pick on every built tower; with one on every free site, then on
    /// every other tower, normal for a second candidate and locked otherwise. Nothing outside a running level.
    /// </summary>
    public void HighlightSwapableObjects()
    {
        ClearSwapTargets();
        var level = GlobalManager.currentLevelController;
        var map = GlobalManager.currentLocation;
        if (level == null || map == null)
            return;
        if (object1 != null)
        {
            foreach (var site in map.constructionSiteList ?? [])
            {
                if (site.SceneObject.ActiveSelf)
                    AddSwapTarget(site.transform.Position, false);
            }
        }
        for (var node = level.towerList.First; node != null; node = node.Next)
        {
            var tower = node.Value;
            if (tower == object1)
                continue;
            AddSwapTarget(tower.transform.Position, object1 == null ? !IsSwappable(tower) : !IsSecondCandidate(tower));
        }
    }

    /// <summary>Every ring back to its pool.</summary>
    public void ClearSwapTargets()
    {
        foreach (var ring in swapTargetList)
            ring.Hide();
        swapTargetList.Clear();
    }

    private void AddSwapTarget(Vector3 aPoint, bool isLocked)
    {
        if (PoolManager.Spawn(GameHelperTypes.SwapTarget) is not SwapTarget ring)
            return;
        ring.transform.Position = aPoint;
        ring.Radius = SWAP_TARGET_RADIUS;
        ring.initialize(isLocked);
        swapTargetList.Add(ring);
    }
}
