namespace Game;

/// <summary>
/// The bookkeeping of owned upgrades, the same for tower lines and skills: per line, per pack level,
/// the owned upgrade levels in the order bought.
/// </summary>
internal static class OwnedUpgrades
{
    public static bool Has<TLine>(Dictionary<TLine, Dictionary<int, List<int>>> owned, TLine line, int packLevel, int upgradeLevel)
        where TLine : struct, Enum =>
        CountIn(owned, line, packLevel) > 0 && owned[line][packLevel].Contains(upgradeLevel);

    /// <summary>Whether upgrade 1 of pack 1 is owned in any line.</summary>
    public static bool HasFirstOfAnyLine<TLine>(Dictionary<TLine, Dictionary<int, List<int>>> owned)
        where TLine : struct, Enum
    {
        foreach (var line in Enum.GetValues<TLine>())
        {
            if (Has(owned, line, 1, 1))
                return true;
        }
        return false;
    }

    /// <summary>Records the upgrade as owned; false when it already was.</summary>
    public static bool Add<TLine>(Dictionary<TLine, Dictionary<int, List<int>>> owned, TLine line, int packLevel, int upgradeLevel)
        where TLine : struct, Enum
    {
        if (!owned.TryGetValue(line, out var packs))
            owned.Add(line, packs = []);
        if (!packs.TryGetValue(packLevel, out var levels))
            packs.Add(packLevel, levels = []);
        if (levels.Contains(upgradeLevel))
            return false;
        levels.Add(upgradeLevel);
        return true;
    }

    /// <summary>Every owned upgrade: lines, packs and levels in the order first added.</summary>
    public static IEnumerable<(TLine Line, int PackLevel, int UpgradeLevel)> All<TLine>(Dictionary<TLine, Dictionary<int, List<int>>> owned)
        where TLine : struct, Enum
    {
        foreach (var (line, packs) in owned)
        {
            foreach (var (packLevel, levels) in packs)
            {
                foreach (var upgradeLevel in levels)
                    yield return (line, packLevel, upgradeLevel);
            }
        }
    }

    /// <summary>
    /// Whether upgrade L of pack P may be bought now. The line must be open. Owning something in P, L or
    /// L - 1 must be owned there; owning nothing in P but something in P - 1, P - 1 must hold at least
    /// its table's unlock level of owned upgrades (a pack the table no longer has opens nothing).
    /// Otherwise only upgrade 1 of pack 1 may be bought.
    /// </summary>
    public static bool CanBuy<TLine>(Dictionary<TLine, Dictionary<int, List<int>>> owned, TLine line, int packLevel, int upgradeLevel,
        bool isLineOpen, UpgradesPack? previousPackInTable)
        where TLine : struct, Enum
    {
        if (!isLineOpen)
            return false;
        if (CountIn(owned, line, packLevel) > 0)
            return Has(owned, line, packLevel, upgradeLevel) || Has(owned, line, packLevel, upgradeLevel - 1);
        var ownedInPrevious = CountIn(owned, line, packLevel - 1);
        if (ownedInPrevious > 0)
            return previousPackInTable != null && ownedInPrevious >= previousPackInTable.unlockLevel;
        return upgradeLevel < 2 && packLevel < 2;
    }

    private static int CountIn<TLine>(Dictionary<TLine, Dictionary<int, List<int>>> owned, TLine line, int packLevel)
        where TLine : struct, Enum =>
        owned.TryGetValue(line, out var packs) && packs.TryGetValue(packLevel, out var levels) ? levels.Count : 0;
}
