using Game;

namespace LevelCheck;

/// <summary>
/// Every tower and skill can be reached in play: the level that opens it (its unlock region and level
/// number in "towers" and "skills") is a level of the catalogue.
/// </summary>
public static class UnlockCheck
{
    public static IReadOnlyList<string> CheckPackaged()
    {
        var problems = new List<string>();
        foreach (var tower in TowerManager.GetTowerTypes())
        {
            if (TowerManager.GetTowerAttributes(tower) is { } attributes)
                problems.AddRange(Check($"{TowerManager.PROPS_FILE_NAME}: {tower}", attributes.unlockRegion, attributes.unlockLevel));
        }
        foreach (var skill in SkillManager.GetSkillTypes())
        {
            if (SkillManager.GetSkillAttributes(skill) is { } attributes)
                problems.AddRange(Check($"{SkillManager.PROPS_FILE_NAME}: {skill}", attributes.unlockRegion, attributes.unlockLevel));
        }
        return problems;
    }

    private static IEnumerable<string> Check(string what, RegionTypes region, int level)
    {
        if (RegionManager.GetLevelInfo(region, level) == null)
            yield return $"{what} opens at {region} level {level}, but the catalogue's {region} has {RegionManager.GetLevelCount(region)} level(s), so it can never be had in play";
    }
}
