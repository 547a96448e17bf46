namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedBuildScriptTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> ShippedScenes() => new(
        Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Resources", LevelFiles.LEVELS_PATH), "*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file)!)
            .Order(StringComparer.Ordinal));

    // The script is followed as the level would: each build on a free site with a tower that starts a
    // line, each upgrade one the tree offers for the tower standing there; the opening builds are paid
    // from the starting gold.
    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void EveryLevelShipsABuildScriptOfMovesItsSitesAndTheTowerTreeAllow(string scene)
    {
        // Prices and tree as the packaged files have them, whatever earlier tests left.
        TowerManager.Load();
        TowerTree.Load();
        var file = LevelFiles.Read(scene);
        var script = BuildScript.ForScene(scene);
        Assert.NotNull(script);
        Assert.Empty(script!.Faults);
        Assert.NotEmpty(script.Entries);
        Assert.Equal(0f, script.Entries[0].Time);

        var tree = TowerTree.DefaultTowerTree;
        var standing = new Dictionary<int, TowerTypes>();
        // Thawing and casting touch no site of their own.
        foreach (var entry in script.Entries.Where(entry => entry.Op is not (BuildScriptOp.Thaw or BuildScriptOp.Cast)))
        {
            Assert.InRange(entry.Site, 0, file.location.constructionSiteArray!.Length - 1);
            var held = standing.GetValueOrDefault(entry.Site);
            if (entry.Op == BuildScriptOp.Build)
            {
                Assert.Equal(TowerTypes.none, held);
                Assert.Contains(tree.rootList, node => node.type == entry.Tower);
            }
            else if (entry.Op == BuildScriptOp.Upgrade)
            {
                Assert.Contains(tree.GetNode(held)!.branchList, node => node.type == entry.Tower);
            }
            standing[entry.Site] = entry.Op == BuildScriptOp.Sell ? TowerTypes.none : entry.Tower;
        }
        Assert.True(standing.Count(pair => pair.Value != TowerTypes.none) >= 4, "towers to hold the road");
        var opening = script.Entries.Where(entry => entry.Time == 0f && entry.Op is not (BuildScriptOp.Thaw or BuildScriptOp.Cast)).Sum(entry => TowerPurchases.Price(entry.Tower));
        Assert.InRange(opening, 1, file.levelController.goldNormal);
    }
}
