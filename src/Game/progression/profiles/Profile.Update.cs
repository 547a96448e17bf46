namespace Game;

/// <summary>
/// Bringing the shared game data in line with this profile: the tower tree and the open skills for a
/// reference level, the tower and skill values read afresh with every owned upgrade applied once,
/// and the scripted actions registered again.
/// </summary>
public sealed partial class Profile
{
    /// <summary>The one shared tower tree, the same for every profile.</summary>
    public TowerTree TowerTree => TowerTree.DefaultTowerTree;

    /// <summary>Inside a level its level is the reference, between levels the last passed level.</summary>
    public void Update()
    {
        switch (GameManager.CurrentGameState)
        {
            case GameManager.GameState.Loading:
            case GameManager.GameState.Playing:
                UpdateAsLastPlayedLevel();
                break;
            default:
                Update(lastPassedLevelInfo);
                break;
        }
    }

    public void UpdateAsLastPassedLevel() => Update(lastPassedLevelInfo);

    /// <summary>Records the loaded level as last played when it is another one, then updates for it.</summary>
    public void UpdateAsLastPlayedLevel()
    {
        var loaded = GameManager.LastLoadedLevelInfo;
        if (loaded != null && !loaded.IsEqualTo(lastPlayedLevelInfo))
            SetLastPlayedLevel(loaded);
        Update(lastPlayedLevelInfo);
    }

    /// <summary>
    /// Opens the towers and skills of the level and registers the scripted actions again; for null
    /// (after a reset of the passed levels) these stay as they were. The tower and skill values do not
    /// depend on the level: they are read afresh and take every owned upgrade once either way, so a
    /// reset of the upgrades is undone in the values even without a level.
    /// </summary>
    public void Update(LevelInfo? aLevelInfo)
    {
        if (aLevelInfo != null)
        {
            TowerTree.DefaultTowerTree.UpdateNodes(aLevelInfo);
            skillsList.Clear();
            skillsList.AddRange(SkillManager.GetAvailableSkills(aLevelInfo));
        }

        TowerManager.Load();
        foreach (var (line, packLevel, upgradeLevel) in OwnedUpgrades.All(towerUpgradesDictionary))
            UpgradeTower(line, packLevel, upgradeLevel);

        SkillManager.Load();
        foreach (var (skill, packLevel, upgradeLevel) in OwnedUpgrades.All(skillUpgradesDictionary))
            UpgradeSkill(skill, packLevel, upgradeLevel);

        if (aLevelInfo != null)
            GameEventManager.UpdateActions();
    }

    /// <summary>Whether the tower's node exists and was left unlocked by the last update.</summary>
    public bool HasTower(TowerTypes aTowerType) => TowerTree.DefaultTowerTree.GetNode(aTowerType) is { isLocked: false };

    public bool HasSkill(SkillTypes aSkill) => skillsList.Contains(aSkill);
}
