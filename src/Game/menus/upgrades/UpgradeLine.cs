namespace Game;

/// <summary>
/// What an upgrade screen needs to know of one kind of upgrade line (tower lines or skills): where its packs are in
/// the upgrade table, what the profile owns and may buy, how a purchase is recorded and reported, and its texts.
/// </summary>
public abstract class UpgradeLine<TLine> where TLine : struct, Enum
{
    /// <summary>Text group of a line's name, keyed by the line's member name.</summary>
    public abstract string TitleGroup { get; }

    /// <summary>Text group of the level rows, keyed "{line}.{pack}.{level}.Title" and ".Description".</summary>
    public abstract string RowGroup { get; }

    public abstract string ButtonTemplate { get; }

    public abstract EventListener.Types ButtonEventType { get; }

    /// <summary>The line's pack levels in the table's order.</summary>
    public abstract int[] PackLevels(TLine line);

    /// <summary>The pack's upgrade levels in the pack's order; null when the table has no such pack.</summary>
    public abstract int[]? UpgradeLevels(TLine line, int packLevel);

    /// <summary>The price of one upgrade; null when the table lacks its pack or its level.</summary>
    public abstract int? Cost(TLine line, int packLevel, int upgradeLevel);

    public abstract bool CanUpgrade(Profile profile, TLine line, int packLevel, int upgradeLevel);

    public abstract bool Has(Profile profile, TLine line, int packLevel, int upgradeLevel);

    public abstract void Unlock(Profile profile, TLine line, int packLevel, int upgradeLevel);

    /// <summary>The analytics word of the kind: "Tower" or "Ability".</summary>
    public abstract string SpendType { get; }
}
