/*
 * Checks the tree that says which towers can be built and what each can become. The roots are for
 * empty sites, a node's branches are its upgrades, and UpdateNodes locks or unlocks the nodes for
 * a level by the unlock region and level in TowerManager's table. The constructor therefore writes
 * the levels and loads the towers before a test starts. Some tests read a tree of their own
 * through ReadTree, while others go through TowerTree.Load and the shared DefaultTowerTree.
 */
using System.Xml;

namespace Game.Tests;

[Collection("Game")]
public sealed class TowerTreeTests : IDisposable
{
    // Arrow towers from level 1 of the forest, cannons from its level 2 and their upgrade from its
    // level 3, the arrow's upgrade only in the swamp.
    private const string Towers = """
        <towers>
          <tower type="Tower_Red_L1"><attributes unlockRegion="Forest" unlockLevel="1" damageType="Pierce" /></tower>
          <tower type="Tower_Red_L2"><attributes unlockRegion="Swamp" unlockLevel="1" damageType="Pierce" /></tower>
          <tower type="Tower_Green_L1"><attributes unlockRegion="Forest" unlockLevel="2" damageType="Stub" /></tower>
          <tower type="Tower_Green_L2"><attributes unlockRegion="Forest" unlockLevel="3" damageType="Stub" /></tower>
          <tower type="Tower_Green_L3"><attributes unlockRegion="Forest" unlockLevel="1" damageType="Stub" /></tower>
        </towers>
        """;

    /// <summary>
    /// Nesting gives the depth: Green L1 is at 1, Green L2 and Blue L1 at 2, Green L3 at 3. Blue L1
    /// has no entry in Towers and so keeps the default unlock at Forest level 1.
    /// </summary>
    private const string Tree = """
        <tree>
          <tower type="Tower_Red_L1"><tower type="Tower_Red_L2" /></tower>
          <tower type="Tower_Green_L1">
            <tower type="Tower_Green_L2"><tower type="Tower_Green_L3" /></tower>
            <tower type="Tower_Blue_L1" />
          </tower>
        </tree>
        """;

    private readonly ProgressionGame game = new();

    public TowerTreeTests()
    {
        game.WriteLevels("""
            <region type="Forest"><package><level scene="F1" /><level scene="F2" /><level scene="F3" /></package></region>
            <region type="Swamp"><package><level scene="S1" /></package></region>
            """);
        game.WriteResource("Properties/towers.xml", Towers);
        TowerManager.Load();
    }

    /// <summary>
    /// The tower table is static and would keep this class's unlock levels, so the combat data is
    /// read again after the game is disposed.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        CombatData.ReadShipped();
    }

    [Fact]
    public void RootsAreBuiltOnEmptySitesAndBranchesAreTheUpgradesWithTheirDepth()
    {
        var tree = ReadTree(Tree);
        // S1 lies past the unlock level of each tower in the tree, so nothing is locked and the
        // results show the structure alone.
        tree.UpdateNodes(RegionManager.GetLevelInfo("S1"));

        Assert.Equal([TowerTypes.Tower_Red_L1, TowerTypes.Tower_Green_L1], tree.GetUnlockedNodes().Select(node => node.type));
        Assert.Equal([TowerTypes.Tower_Green_L2, TowerTypes.Tower_Blue_L1], tree.GetUnlockedNodes(TowerTypes.Tower_Green_L1).Select(node => node.type));
        // Blue L2 is not in the tree: its level is -1, its upgrades are an empty array and its
        // node is null, with no exception.
        Assert.Equal([1, 2, 3, 2, -1], new[] { TowerTypes.Tower_Green_L1, TowerTypes.Tower_Green_L2, TowerTypes.Tower_Green_L3, TowerTypes.Tower_Blue_L1, TowerTypes.Tower_Blue_L2 }.Select(tree.GetTowerLevel));
        Assert.Empty(tree.GetUnlockedNodes(TowerTypes.Tower_Blue_L2));
        Assert.Null(tree.GetNode(TowerTypes.Tower_Blue_L2));
    }

    /// <summary>
    /// In F1 the cannon itself is still locked, yet its branch Blue L1 is listed: asking for a
    /// tower's upgrades does not check whether that tower is open.
    /// </summary>
    public static TheoryData<string, string, string> UnlockedByLevel => new()
    {
        // Level played, unlocked roots, unlocked upgrades of the cannon.
        { "F1", "Tower_Red_L1", "Tower_Blue_L1" },
        { "F2", "Tower_Red_L1 Tower_Green_L1", "Tower_Blue_L1" },
        { "F3", "Tower_Red_L1 Tower_Green_L1", "Tower_Green_L2 Tower_Blue_L1" },
        { "S1", "Tower_Red_L1 Tower_Green_L1", "Tower_Green_L2 Tower_Blue_L1" },
    };

    [Theory]
    [MemberData(nameof(UnlockedByLevel))]
    public void ALevelUnlocksTheTowersWhoseUnlockLevelIsNotLater(string scene, string roots, string cannonUpgrades)
    {
        var tree = ReadTree(Tree);

        tree.UpdateNodes(RegionManager.GetLevelInfo(scene));

        Assert.Equal(roots, Types(tree.GetUnlockedNodes()));
        Assert.Equal(cannonUpgrades, Types(tree.GetUnlockedNodes(TowerTypes.Tower_Green_L1)));
        // A branch opens by its own unlock level, also under a locked parent.
        Assert.False(tree.GetNode(TowerTypes.Tower_Green_L3)!.isLocked);
        Assert.Equal(scene == "S1", !tree.GetNode(TowerTypes.Tower_Red_L2)!.isLocked);
    }

    [Fact]
    public void ATowerWithoutValuesIsNeverLocked()
    {
        var tree = ReadTree(Tree);
        var values = TowerManager.GetTowerAttributes(TowerTypes.Tower_Red_L2)!;
        // The values are kept in a local first, so the same object can be put back for the second
        // half.
        TowerManager.RemoveTowerAttributes(TowerTypes.Tower_Red_L2);

        tree.UpdateNodes(RegionManager.GetLevelInfo("F1"));

        Assert.False(tree.GetNode(TowerTypes.Tower_Red_L2)!.isLocked);
        TowerManager.AddTowerAttributes(TowerTypes.Tower_Red_L2, values);
        // A node's lock is worked out when UpdateNodes runs, so the restored values count only
        // after this call.
        tree.UpdateNodes(RegionManager.GetLevelInfo("F1"));
        Assert.True(tree.GetNode(TowerTypes.Tower_Red_L2)!.isLocked);
    }

    [Fact]
    public void TheProfileRefreshUnlocksTheSharedTreeForItsLevelAndANullLevelChangesNothing()
    {
        game.WriteResource("Properties/tree.xml", Tree);
        // Load makes this tree the shared one, which the profile then hands out and updates.
        TowerTree.Load();
        var profile = new Profile();

        profile.Update(RegionManager.GetLevelInfo("F1"));
        Assert.Equal("Tower_Red_L1", Types(profile.TowerTree.GetUnlockedNodes()));
        Assert.False(profile.HasTower(TowerTypes.Tower_Green_L1));
        Assert.False(profile.CanUpgradeTower(TowerUpgradeTypes.CannonTower, 1, 1));

        profile.Update(RegionManager.GetLevelInfo("F2"));
        // A null level keeps the state from F2. Had it locked the nodes again, HasTower would be
        // false below.
        profile.Update(null);
        Assert.True(profile.HasTower(TowerTypes.Tower_Green_L1));
        Assert.Same(TowerTree.DefaultTowerTree, profile.TowerTree);
    }

    [Fact]
    public void NotesAreSkippedAndATowerWithoutAValidTypeIsLeftOutWithItsBranches()
    {
        // Three towers have no valid type: Purple, the one without the attribute and Green_Big.
        // Blue L1 and Blue L2 are valid themselves but are dropped with their parents, while Green
        // L2, a sibling of a faulty tower, stays. Text and comments between the elements cost no
        // error.
        game.WriteResource("Properties/tree.xml", """
            <tree>
              <!-- arrows first -->
              <tower type="Tower_Red_L1">text<tower type="Tower_Red_L2" /><!-- then --></tower>
              <tower type="Tower_Purple"><tower type="Tower_Blue_L1" /></tower>
              <tower><tower type="Tower_Blue_L2" /></tower>
              <tower type="Tower_Green_L1"><tower type="Tower_Green_Big" /><tower type="Tower_Green_L2" /></tower>
            </tree>
            """);

        TowerTree.Load();
        var tree = TowerTree.DefaultTowerTree;

        Assert.Equal("Tower_Red_L1 Tower_Green_L1", Types([.. tree.rootList]));
        Assert.Equal("Tower_Red_L2", Types([.. tree.GetNode(TowerTypes.Tower_Red_L1)!.branchList]));
        Assert.Equal("Tower_Green_L2", Types([.. tree.GetNode(TowerTypes.Tower_Green_L1)!.branchList]));
        Assert.Null(tree.GetNode(TowerTypes.Tower_Blue_L1));
        Assert.Equal(3, game.Errors.Count(line => line.StartsWith("A tower of \"tree\" is left out with its branches", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("<tree><tower type=\"Tower_Red_L1\">")]
    [InlineData(null)]
    public void AFileThatBreaksOrGoesMissingLeavesTheTreeInForce(string? broken)
    {
        game.WriteResource("Properties/tree.xml", Tree);
        TowerTree.Load();
        var inForce = TowerTree.DefaultTowerTree;

        if (broken == null)
            File.Delete(Path.Combine(Engine.PackagedResources.Root, "Properties", "tree.xml"));
        else
            game.WriteResource("Properties/tree.xml", broken);
        // A failed load logs one exception and does not replace the shared tree, not even with an
        // empty one.
        TowerTree.Load();

        Assert.Same(inForce, TowerTree.DefaultTowerTree);
        Assert.Single(game.Exceptions);
    }

    [Fact]
    public void ARemovedBranchStaysIndexedAndACopyIsDeep()
    {
        var tree = ReadTree(Tree);
        tree.UpdateNodes(RegionManager.GetLevelInfo("F3"));
        var branch = tree.GetNode(TowerTypes.Tower_Green_L3)!;

        // Copied before the removals, so the copy must still have both roots afterwards.
        var copy = tree.Copy();
        tree.Remove(branch);
        tree.Remove(tree.GetNode(TowerTypes.Tower_Red_L1)!);

        // Remove takes a node out of its parent's branches or out of the roots but leaves it in
        // the dictionary, so GetNode still finds it. To see whether a node is still attached, look
        // at the lists.
        Assert.Same(branch, tree.GetNode(TowerTypes.Tower_Green_L3));
        Assert.Empty(tree.GetNode(TowerTypes.Tower_Green_L2)!.branchList);
        Assert.Equal("Tower_Green_L1", Types([.. tree.rootList]));
        Assert.Equal("Tower_Red_L1 Tower_Green_L1", Types([.. copy.rootList]));
        Assert.NotSame(branch, copy.GetNode(TowerTypes.Tower_Green_L3));
        // The copy has new nodes but carries over depth and lock state without another
        // UpdateNodes.
        Assert.Equal((3, false), (copy.GetNode(TowerTypes.Tower_Green_L3)!.towerLevel, copy.GetNode(TowerTypes.Tower_Green_L3)!.isLocked));
        Assert.True(copy.GetNode(TowerTypes.Tower_Red_L2)!.isLocked);
    }

    [Fact]
    public void AWrittenTreeReadsBackTheSame()
    {
        var tree = ReadTree(Tree);
        var document = new XmlDocument();
        var root = document.AddChildNode("tree")!;

        tree.Serialize(root);

        // Compares type and depth in dictionary order, so a tower read back in another place in
        // the sequence would fail too.
        Assert.Equal(Outline(tree), Outline(ReadTree(root.OuterXml)));
        Assert.StartsWith("<tree><tower type=\"Tower_Red_L1\"><tower type=\"Tower_Red_L2\" /></tower>", root.OuterXml, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a separate tree from text and leaves DefaultTowerTree alone. Its nodes still need
    /// UpdateNodes before their locks say anything about a level.
    /// </summary>
    private static TowerTree ReadTree(string text)
    {
        var tree = new TowerTree();
        tree.Deserialize(SafeXml.Parse(text).DocumentElement);
        return tree;
    }

    private static string Types(TowerNode[] nodes) => string.Join(" ", nodes.Select(node => node.type));

    /// <summary>
    /// Gives entries such as "Tower_Green_L3@3", the type and its depth.
    /// </summary>
    private static string Outline(TowerTree tree) => string.Join(" ", tree.towerNodeDictionary.Select(entry => $"{entry.Key}@{entry.Value.towerLevel}"));
}
