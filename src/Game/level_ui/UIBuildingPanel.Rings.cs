using System.Numerics;

namespace Game;

/// <summary>The pooled markers under the menu's object: the tower's range, a previewed range and the spinning marker.</summary>
public sealed partial class UIBuildingPanel
{
    // Two rings at one height would flicker; the smaller one is lifted above the other.
    private const float RingHeightOffset = 0.0025f;

    private GameHelper? currentRadiusIndicator;
    private GameHelper? extendedRadiusIndicator;
    private GameHelper? towerMarker;

    public void ShowExtendedRadius(float radius)
    {
        var target = CurrentInteractiveObject;
        if (target == null)
            return;
        extendedRadiusIndicator ??= PoolManager.Spawn(GameHelperTypes.TowerRange);
        if (extendedRadiusIndicator == null)
            return;
        var lift = currentRadiusIndicator != null && radius < RingRadius(currentRadiusIndicator) ? RingHeightOffset : -RingHeightOffset;
        PlaceRing(extendedRadiusIndicator, target.transform.Position + new Vector3(0f, lift, 0f), radius);
    }

    public void HideExtendedRadius()
    {
        PoolManager.Despawn(extendedRadiusIndicator);
        extendedRadiusIndicator = null;
    }

    public void HideCurrentRadius()
    {
        PoolManager.Despawn(currentRadiusIndicator);
        currentRadiusIndicator = null;
    }

    private void ShowCurrentRadius(BaseTower tower)
    {
        currentRadiusIndicator ??= PoolManager.Spawn(GameHelperTypes.TowerRange);
        if (currentRadiusIndicator != null)
            PlaceRing(currentRadiusIndicator, tower.transform.Position, tower.Attributes?.attackRange ?? 0f);
    }

    private void ShowTowerMarker(InteractiveObject target)
    {
        towerMarker ??= PoolManager.Spawn(GameHelperTypes.TowerMarker);
        if (towerMarker != null)
            towerMarker.transform.Position = target.transform.Position;
    }

    private void HideTowerMarker()
    {
        PoolManager.Despawn(towerMarker);
        towerMarker = null;
    }

    // A ring is a unit circle on the ground scaled to the radius.
    private static void PlaceRing(GameHelper ring, Vector3 position, float radius)
    {
        ring.transform.Position = position;
        ring.transform.LocalScale = new Vector3(radius, 1f, radius);
    }

    private static float RingRadius(GameHelper ring) => ring.transform.LocalScale.X;
}
