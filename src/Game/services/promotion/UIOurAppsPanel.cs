/*
 * Ties the configured slots to the loaded promotions by name, shows those available on the active
 * platform and lays out the grid. Show runs Initialize only while the initialized flag is unset.
 * SelectApp then finds the pressed slot in the same list and opens the address in the info that
 * Initialize stored there.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>A grid of fixed slots, one per promoted game; slots of games not out on this platform stay hidden.</summary>
public sealed class UIOurAppsPanel : UIBasePanel
{
    public List<AppSlot> apps = [];
    public GridLayout? grid;
    public bool initialized;

    public override UIPanelType PanelType => UIPanelType.UIOurAppsPanel;

    public override void Show()
    {
        base.Show();
        if (!initialized)
            Initialize();
    }

    public void Initialize()
    {
        initialized = true;
        // Without loaded promotions the list is empty, so each slot that has an object is hidden.
        var promotions = PromotionManager.Instance.Promotions ?? [];
        for (var index = apps.Count - 1; index >= 0; index--)
        {
            var app = apps[index];
            if (app.slot == null)
            {
                ZemDebug.LogError("AppSlot #" + index.ToString(CultureInfo.InvariantCulture) + " ('" + app.name + "') is missing a slot reference object!");
                continue;
            }
            // The first entry of that name wins; with no match info becomes null, which hides the
            // slot below.
            app.info = promotions.FirstOrDefault(entry => entry.name == app.name);
            if (app.info != null)
                app.slot.Name = app.info.objectName;
            UIExtensions.SetActive(app.slot, app.info?.Available(PromotionManager.ActivePlatform) == true);
            apps[index] = app;
        }
        if (grid == null)
            return;
        // Four games give two per line, five or six give three; from seven on the grid keeps its
        // configured value.
        var available = PromotionManager.Instance.AvailableCount;
        if (available <= 4)
            grid.MaxPerLine = 2;
        else if (available <= 6)
            grid.MaxPerLine = 3;
        grid.CenterIncompleteLines = true;
        grid.Reposition();
    }

    /// <summary>Opens the store address of the pressed slot's game.</summary>
    public void SelectApp(SceneObject pressed)
    {
        var index = apps.FindIndex(app => app.slot == pressed);
        // An object that belongs to no slot is ignored.
        if (index < 0)
            return;
        var app = apps[index];
        if (string.IsNullOrEmpty(app.info?.url))
            ZemDebug.LogError("AppSlot #" + index.ToString(CultureInfo.InvariantCulture) + " ('" + app.info?.name + "') is missing a storeUrl!");
        else
            PromotionLink.Open(app.info.url);
    }

    public void Close() => ShowPrevious(0);
}
