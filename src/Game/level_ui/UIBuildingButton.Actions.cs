/*
 * Carries out the button's choice on the state an Init overload has stored. OnTouchRelease picks
 * the method by button type and keeps a locked build, seal or occupy button from getting here; a
 * sale has no lock check. It has to run before the menu lets go of its object, as OnClick and
 * HideOverlay arrange, because a build asks the menu what it stands over. Building reports its
 * click only after a tower was made.
 */
using Engine;

namespace Game;

/// <summary>What the buttons do: towers go through <see cref="TowerPurchases"/>, as in a build script, and every action is told on the event bus.</summary>
public sealed partial class UIBuildingButton
{
    private void BuildTower()
    {
        var menu = buildingPanel;
        var level = GlobalManager.currentLevelController;
        if (menu == null || level == null)
            return;
        BaseTower? built;
        string? refusal;
        switch (menu.CurrentInteractiveObject)
        {
            // The menu's object decides the purchase: over a tower the same button type means an
            // upgrade, over a site a new tower.
            case BaseTower old:
                built = TowerPurchases.Upgrade(level, old, towerType, out refusal);
                break;
            case ConstructionSite site:
                built = TowerPurchases.Build(level, site, towerType, out refusal);
                // The site from the last sale is occupied again, so it is no longer remembered as
                // freed.
                if (built != null && UIBuildingPanel.LastFreedConstructionSite == site)
                    UIBuildingPanel.LastFreedConstructionSite = null;
                break;
            default:
                return;
        }
        if (built == null)
        {
            ZemDebug.LogWarning("The building menu could not build " + towerType + ": " + refusal);
            return;
        }
        UIBuildingPanel.LastBuiltTower = built;
        GameAudio.Play("build");
        GameEventManager.Notify(new GUIElementEvent(EventListener.Types.BuildButton, EventListener.Events.OnClick));
    }

    private void SellTower()
    {
        var level = GlobalManager.currentLevelController;
        // Read before the sale, because the site is still needed afterwards as the last one freed.
        var site = tower.IsAlive() ? tower!.ConstructionSite : null;
        if (level != null && site != null)
        {
            TowerPurchases.Sell(level, tower!);
            if (buildingPanel != null)
            {
                UIBuildingPanel.LastFreedConstructionSite = site;
                GameAudio.Play("sell");
            }
        }
        else
        {
            ZemDebug.LogWarning("The building menu has no tower on a site to sell");
        }
        GameEventManager.Notify(new GUIElementEvent(EventListener.Types.SellButton, EventListener.Events.OnClick));
    }

    private void SealTrack()
    {
        var level = GlobalManager.currentLevelController;
        if (sealing.IsAlive())
        {
            // Set before AllSealed is asked, so that this sealing counts when it is the last one
            // open.
            sealing!.State = true;
            if (level != null)
            {
                level.gold -= cost;
                if (level.winController?.AllSealed() == true)
                    level.waveController?.UncheckInfiniteWaveSpawn(true);
            }
        }
        GameEventManager.Notify(new GUIElementEvent(EventListener.Types.SealButton, EventListener.Events.OnClick));
    }

    private void OccupyResourceField()
    {
        // Without a level the field is still occupied, only nothing is paid.
        if (resourceField.IsAlive())
        {
            resourceField!.State = true;
            if (GlobalManager.currentLevelController is { } level)
                level.gold -= cost;
            if (buildingPanel != null)
                GameAudio.Play("occupy");
        }
        GameEventManager.Notify(new GUIElementEvent(EventListener.Types.ResourceButton, EventListener.Events.OnClick));
    }
}
