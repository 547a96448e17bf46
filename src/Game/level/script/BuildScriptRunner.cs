using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Plays a build script on the running level: each entry once its level time has come (counted from
/// the level's start on the physics step), on the construction site of its index, through the same
/// purchases as the building menu, and skills through their aiming objects. An entry the level does not allow (no such site, a site already
/// built on or empty, an upgrade the tower tree does not offer, not enough gold) costs one log line.
/// </summary>
public sealed class BuildScriptRunner : Component
{
    private readonly SkillCaster caster = new();
    private BuildScript script = new([]);
    private int next;
    private float levelTime;
    private bool thawing;

    /// <summary>Entries carried out so far, refused ones included.</summary>
    public int EntriesDone => next;

    /// <summary>Starts a runner for the script on a new object of the loaded scene.</summary>
    public static BuildScriptRunner Start(BuildScript script)
    {
        var runner = new SceneObject("BuildScript").AddComponent<BuildScriptRunner>();
        runner.script = script;
        return runner;
    }

    /// <summary>The tower standing on the level's construction site of the index, or null.</summary>
    public static BaseTower? TowerOn(int site)
    {
        var sites = GlobalManager.currentLocation?.constructionSiteList;
        var towers = GlobalManager.currentLevelController?.towerList;
        if (sites == null || towers == null || site < 0 || site >= sites.Count)
            return null;
        foreach (var tower in towers)
        {
            if (tower.ConstructionSite == sites[site])
                return tower;
        }
        return null;
    }

    protected override void OnPhysicsStep()
    {
        var level = GlobalManager.currentLevelController;
        // Not before the level has started: only then are the towers it does not open locked.
        if (level?.waveController == null || level.IsResultHandedOver || !GameManager.IsLevelStarted)
            return;
        while (next < script.Entries.Count && script.Entries[next].Time <= levelTime)
            Carry(level, script.Entries[next++]);
        if (thawing)
            ThawFrozenTowers(level);
        levelTime += Time.deltaTime;
    }

    private static void ThawFrozenTowers(LevelController level)
    {
        for (var node = level.towerList.First; node != null; node = node.Next)
        {
            if (node.Value.IsFrozen)
                node.Value.OnPress(true);
        }
    }

    private void Carry(LevelController level, BuildScriptEntry entry)
    {
        if (entry.Op == BuildScriptOp.Thaw)
        {
            thawing = true;
            return;
        }
        if (entry.Cast is { } cast)
        {
            if (!caster.Cast(cast, levelTime, out var refusal))
                script.Report(string.Create(CultureInfo.InvariantCulture, $"The build script's cast of the {cast.Skill} at {entry.Time} s is not done: {refusal}."));
            return;
        }
        var sites = GlobalManager.currentLocation?.constructionSiteList;
        if (sites == null || entry.Site >= sites.Count)
        {
            Refuse(entry, $"the level has {sites?.Count ?? 0} construction sites");
            return;
        }
        var site = sites[entry.Site];
        var current = TowerOn(entry.Site);
        switch (entry.Op)
        {
            case BuildScriptOp.Build when current != null:
                Refuse(entry, $"the site holds {current.towerType}");
                break;
            case BuildScriptOp.Build when !TowerTree.DefaultTowerTree.rootList.Exists(node => node.type == entry.Tower):
                Refuse(entry, $"{entry.Tower} is not built on an empty site");
                break;
            case BuildScriptOp.Build when IsLocked(entry.Tower):
                RefuseLocked(entry);
                break;
            case BuildScriptOp.Build:
                if (TowerPurchases.Build(level, site, entry.Tower, out var refusal) == null)
                    Refuse(entry, refusal!);
                break;
            case BuildScriptOp.Upgrade when current == null:
            case BuildScriptOp.Sell when current == null:
                Refuse(entry, "the site holds no tower");
                break;
            case BuildScriptOp.Upgrade when TowerTree.DefaultTowerTree.GetNode(current.towerType)?.branchList.Exists(node => node.type == entry.Tower) != true:
                Refuse(entry, $"{current.towerType} is not upgraded into {entry.Tower}");
                break;
            case BuildScriptOp.Upgrade when IsLocked(entry.Tower):
                RefuseLocked(entry);
                break;
            case BuildScriptOp.Upgrade:
                if (TowerPurchases.Upgrade(level, current, entry.Tower, out var upgradeRefusal) == null)
                    Refuse(entry, upgradeRefusal!);
                break;
            case BuildScriptOp.Sell:
                TowerPurchases.Sell(level, current);
                break;
        }
    }

    // The menu offers no tower the level keeps locked, so neither does a script.
    private static bool IsLocked(TowerTypes tower) => TowerTree.DefaultTowerTree.GetNode(tower)?.isLocked ?? true;

    private void RefuseLocked(BuildScriptEntry entry) => Refuse(entry, $"{entry.Tower} is not open on this level");

    private void Refuse(BuildScriptEntry entry, string reason) =>
        script.Report(string.Create(CultureInfo.InvariantCulture,
            $"The build script's {entry.Op.ToString().ToLowerInvariant()} on site {entry.Site} at {entry.Time} s is not done: {reason}."));
}
