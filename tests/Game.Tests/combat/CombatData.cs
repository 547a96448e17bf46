namespace Game.Tests;

/// <summary>The tower, tree and skill data of the packaged files, read again once a test has replaced them.</summary>
internal static class CombatData
{
    public static void ReadShipped()
    {
        TowerManager.Load();
        TowerTree.Load();
        SkillManager.Load();
    }
}
