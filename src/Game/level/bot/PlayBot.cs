using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Plays the running level by itself through the operations the building menu and the skills bar use: towers are
/// bought, upgraded and sold with <see cref="TowerPurchases"/>, tracks sealed and fields occupied through the menu's own
/// buttons, skills aimed and released by <see cref="SkillCaster"/>, frozen towers tapped free. It thinks every second or
/// so of level time; its choices come from its seed.
/// </summary>
public sealed class PlayBot : Component
{
    private const float SellChance = 0.04f;
    private const int SellingFrom = 3;

    // The defence comes first: sealings and fields are bought once this many towers stand.
    private const int TowersBeforeMenuPurchase = 4;

    // The best bot builds this many towers before it upgrades.
    private const int BestFirstTowers = 4;

    // The reach sites are ranked by: about a first tower's range.
    private const float SiteReach = 3.5f;

    // Arrows twice as often as cannons and the third line, counted in the tree's order of lines.
    private static readonly int[] BestRootTurns = [0, 1, 0, 2];

    private readonly SkillCaster caster = new();
    private readonly BuildingMenuOrder menuOrder = new();
    private Random random = new(0);
    private PlayBotStrategy strategy;
    private SkillTypes[] skills = [];
    private int[] rankedSites = [];
    private float levelTime;
    private float nextThought;
    private int rootTurn;
    private StateConstruction? ordered;

    public PlayBotCounts Counts { get; } = new();

    /// <summary>Starts a bot for the loaded level on a new object of its scene.</summary>
    public static PlayBot Start(int seed, PlayBotStrategy strategy)
    {
        var bot = new SceneObject("PlayBot").AddComponent<PlayBot>();
        bot.random = new Random(seed);
        bot.strategy = strategy;
        return bot;
    }

    protected override void OnPhysicsStep()
    {
        var level = GlobalManager.currentLevelController;
        var map = GlobalManager.currentLocation;
        // As for a build script: not before the level has started, when the towers it keeps locked are known.
        if (level?.waveController == null || map == null || level.isFinished || !GameManager.IsLevelStarted || strategy == PlayBotStrategy.Nothing)
            return;
        if (levelTime == 0f)
        {
            rankedSites = TrackProximity.RankSites(map, SiteReach);
            skills = SkillManager.GetAvailableSkills(GameManager.LastLoadedLevelInfo);
        }
        levelTime += Time.deltaTime;
        ThawFrozenTowers(level);
        if (menuOrder.Step(levelTime) == true)
            CountMenuPurchase();
        if (menuOrder.IsPending || levelTime < nextThought)
            return;
        nextThought = levelTime + (strategy == PlayBotStrategy.Best ? 0.5f : 0.5f + (float)random.NextDouble() * 2f);
        Think(level, map);
    }

    private void Think(LevelController level, Location map)
    {
        CastOnCrowds(level);
        if (TryMenuPurchase(level, map))
            return;
        if (strategy == PlayBotStrategy.Random && level.towerList.Count >= SellingFrom && random.NextDouble() < SellChance)
        {
            // A frozen tower opens no menu: a tap thaws it.
            var forSale = level.towerList.Where(tower => !tower.IsFrozen).ToArray();
            if (forSale.Length > 0)
            {
                TowerPurchases.Sell(level, forSale[random.Next(forSale.Length)]);
                Counts.sold++;
                return;
            }
        }
        BuildOrUpgrade(level);
    }

    private static void ThawFrozenTowers(LevelController level)
    {
        for (var node = level.towerList.First; node != null; node = node.Next)
        {
            if (node.Value.IsFrozen)
                node.Value.OnPress(true);
        }
    }

    // Sealings and resource fields not yet bought, once the first towers stand; the random bot hesitates now and then.
    private bool TryMenuPurchase(LevelController level, Location map)
    {
        if (level.towerList.Count < TowersBeforeMenuPurchase)
            return false;
        StateConstruction? pick = (map.sealingList ?? []).FirstOrDefault(sealing => !sealing.State);
        pick ??= (map.resourceFieldList ?? []).FirstOrDefault(field => !field.State);
        if (pick == null || (strategy == PlayBotStrategy.Random && random.NextDouble() < 0.4))
            return false;
        // The best bot saves up for it; the random one buys only what it can pay now.
        if (Cost(pick) > level.gold)
            return strategy == PlayBotStrategy.Best;
        ordered = pick;
        menuOrder.Place(pick, levelTime);
        return true;
    }

    private static int Cost(StateConstruction construction) => construction is Sealing sealing ? sealing.cost : ((ResourceField)construction).cost;

    private void CountMenuPurchase()
    {
        if (ordered is Sealing)
            Counts.seals++;
        else
            Counts.fields++;
    }

    private void CastOnCrowds(LevelController level)
    {
        var least = strategy == PlayBotStrategy.Best ? 4 : random.Next(3, 7);
        foreach (var skill in skills)
        {
            if (SkillManager.GetSkillAttributes(skill) is not AreaSkillAttributes area)
                continue;
            var (point, count) = CrowdFinder.Densest(level.mobList, area.radius);
            // A boss is worth a skill of its own.
            if (count < least && Boss(level) is { } boss)
                (point, count) = (new Vector2(boss.transform.Position.X, boss.transform.Position.Z), least);
            if (count >= least && caster.Cast(new SkillCast(skill, point, 0, 0), levelTime, out _))
                Counts.skillsUsed++;
        }
    }

    private void BuildOrUpgrade(LevelController level)
    {
        var roots = TowerTree.DefaultTowerTree.rootList.Where(node => !node.isLocked).Select(node => node.type).ToArray();
        var freeSite = FreeSite(rankedSites);
        var upgrade = PickUpgrade(SiteOrder(level));
        var build = freeSite >= 0 && roots.Length > 0 && (upgrade == null || !PrefersUpgrade());
        if (build)
        {
            var site = GlobalManager.currentLocation!.constructionSiteList![freeSite];
            var type = strategy == PlayBotStrategy.Best ? BestRoot(roots, level) : roots[random.Next(roots.Length)];
            if (TowerPurchases.Price(type) > level.gold)
                return;
            if (TowerPurchases.Build(level, site, type, out _) == null)
                return;
            rootTurn++;
            Counts.built++;
        }
        else if (upgrade is var (tower, into) && TowerPurchases.Price(into) <= level.gold && TowerPurchases.Upgrade(level, tower, into, out _) != null)
        {
            Counts.upgraded++;
        }
    }

    // Arrows, cannons and the third line in turn; while a boss is in play the line that hurts it most.
    private TowerTypes BestRoot(TowerTypes[] roots, LevelController level)
    {
        if (Boss(level) is { } boss)
            return roots.MaxBy(root => BossDamage.PerSecond(root, boss.Attributes));
        return roots[BestRootTurns[rootTurn % BestRootTurns.Length] % roots.Length];
    }

    // While a boss is in play the towers within reach of it are upgraded first, so a boss that stays put is fought where it sits.
    private IEnumerable<int> SiteOrder(LevelController level)
    {
        if (Boss(level) is not { } boss)
            return rankedSites;
        var sites = GlobalManager.currentLocation!.constructionSiteList!;
        return rankedSites.OrderBy(site => Vector3.Distance(sites[site].transform.Position, boss.transform.Position) > SiteReach);
    }

    private static Mob? Boss(LevelController level) => level.mobList.FirstOrDefault(mob => mob.IsBoss);

    // Once a few towers stand the best bot keeps one upgrade for every two towers; the random one upgrades two times in five.
    private bool PrefersUpgrade() => strategy == PlayBotStrategy.Best
        ? Counts.built >= BestFirstTowers && Counts.upgraded * 2 < Counts.built
        : random.NextDouble() < 0.4;

    // The free site overlooking the most track; the random bot takes one of the three best.
    private int FreeSite(IEnumerable<int> order)
    {
        var free = order.Where(site => BuildScriptRunner.TowerOn(site) == null).Take(strategy == PlayBotStrategy.Best ? 1 : 3).ToArray();
        return free.Length == 0 ? -1 : free[strategy == PlayBotStrategy.Best ? 0 : random.Next(free.Length)];
    }

    // The best bot upgrades the first tower of the order it can pay for along its cheapest open branch (while a boss is in
    // play along the one that hurts it most for its price), saving for the first one when it can pay for none; the random
    // one upgrades any tower along any branch.
    private (BaseTower Tower, TowerTypes Into)? PickUpgrade(IEnumerable<int> order)
    {
        var options = new List<(BaseTower, TowerTypes)>();
        foreach (var site in order)
        {
            if (BuildScriptRunner.TowerOn(site) is not { } tower || tower.IsFrozen)
                continue;
            var branches = TowerTree.DefaultTowerTree.GetNode(tower.towerType)?.branchList.Where(node => !node.isLocked).Select(node => node.type).ToArray() ?? [];
            if (branches.Length == 0)
                continue;
            if (strategy == PlayBotStrategy.Best)
            {
                var into = Boss(GlobalManager.currentLevelController!) is { } boss
                    ? branches.MaxBy(branch => BossDamage.PerSecond(branch, boss.Attributes) / TowerPurchases.Price(branch))
                    : branches.MinBy(TowerPurchases.Price);
                if (TowerPurchases.Price(into) <= GlobalManager.currentLevelController!.gold)
                    return (tower, into);
                options.Add((tower, into));
                continue;
            }
            options.Add((tower, branches[random.Next(branches.Length)]));
        }
        if (options.Count == 0)
            return null;
        return strategy == PlayBotStrategy.Best ? options[0] : options[random.Next(options.Count)];
    }
}
