/*
 * Checks the table of damage multipliers that DamageManager keeps for pairs of damage and armour
 * types. A test passes its XML to Read, which builds a MobGame round it, and then questions the
 * static DamageManager. Pairs the file leaves out count as 1, whereas an unreadable number or an
 * armour outside the enum gives 0.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class DamageTableTests : IDisposable
{
    /// <summary>
    /// Null until Read is called, because the XML differs from test to test; Dispose allows for
    /// that.
    /// </summary>
    private MobGame? game;

    public void Dispose() => game?.Dispose();

    private void Read(string damage) => game = new MobGame(damage: damage);

    [Fact]
    public void AFileWithoutRows_GivesEveryPairOne()
    {
        Read(MobXml.Damages());
        foreach (var damageType in Enum.GetValues<DamageTypes>())
        {
            foreach (var armorType in Enum.GetValues<ArmorTypes>())
                Assert.Equal(1f, DamageManager.GetDamageMultiplier(damageType, armorType));
        }
    }

    [Fact]
    public void GivenPairsKeepTheirValue_TheLaterOfTwoWins_AndTheRestAreOne()
    {
        // Pierce appears in two elements. Within the first, 0.25 replaces 0.5; the second adds
        // BossArmor without discarding Armored, and its negative value is kept as it is.
        Read(MobXml.Damages(MobXml.Damage(DamageTypes.Pierce, (ArmorTypes.Armored, "0.5"), (ArmorTypes.Armored, "0.25")),
            MobXml.Damage(DamageTypes.Pierce, (ArmorTypes.BossArmor, "-2"))));

        Assert.Equal(0.25f, DamageManager.GetDamageMultiplier(DamageTypes.Pierce, ArmorTypes.Armored));
        Assert.Equal(-2f, DamageManager.GetDamageMultiplier(DamageTypes.Pierce, ArmorTypes.BossArmor));
        Assert.Equal(1f, DamageManager.GetDamageMultiplier(DamageTypes.Magic, ArmorTypes.Armored));
        // The order is part of the result: types named in the file come first, and those filled in
        // with 1 follow.
        Assert.Equal([DamageTypes.Pierce, DamageTypes.Stub, DamageTypes.Magic], DamageManager.GetDamageTypes());
        Assert.Equal([ArmorTypes.Armored, ArmorTypes.BossArmor, ArmorTypes.Unarmored, ArmorTypes.EnchantedArmor], DamageManager.GetArmorTypes(DamageTypes.Pierce));
    }

    [Fact]
    public void ACommentAmongTheArmours_StopsTheReading_KeepingWhatCameBefore()
    {
        Read("<damages><damage type=\"Stub\"><armor type=\"Armored\" multiplier=\"2\" /><!-- note --><armor type=\"Unarmored\" multiplier=\"3\" /></damage>"
            + MobXml.Damage(DamageTypes.Magic, (ArmorTypes.Armored, "4")) + "</damages>");

        Assert.Equal(2f, DamageManager.GetDamageMultiplier(DamageTypes.Stub, ArmorTypes.Armored));
        // Not only the 3 after the comment is lost: the whole Magic element behind it goes unread
        // too, so its 4 also stays at 1.
        Assert.Equal(1f, DamageManager.GetDamageMultiplier(DamageTypes.Stub, ArmorTypes.Unarmored));
        Assert.Equal(1f, DamageManager.GetDamageMultiplier(DamageTypes.Magic, ArmorTypes.Armored));
    }

    [Fact]
    public void AMultiplierThatIsNoNumber_IsZero_WithAWarning()
    {
        Read(MobXml.Damages(MobXml.Damage(DamageTypes.Magic, (ArmorTypes.Armored, "strong"))));

        Assert.Equal(0f, DamageManager.GetDamageMultiplier(DamageTypes.Magic, ArmorTypes.Armored));
        Assert.Equal(1, game!.Game.LinesContaining("strong"));
    }

    [Fact]
    public void AnArmourOutsideTheKinds_HasNoMultiplier_AndSettingIgnoresItButChangesAKnownPair()
    {
        Read(MobXml.Damages());
        Assert.Equal(0f, DamageManager.GetDamageMultiplier(DamageTypes.Pierce, (ArmorTypes)7));

        DamageManager.SetDamageMultiplier(DamageTypes.Pierce, (ArmorTypes)7, 5f);
        DamageManager.SetDamageMultiplier(DamageTypes.Pierce, ArmorTypes.Armored, 5f);
        Assert.Equal(0f, DamageManager.GetDamageMultiplier(DamageTypes.Pierce, (ArmorTypes)7));
        Assert.Equal(5f, DamageManager.GetDamageMultiplier(DamageTypes.Pierce, ArmorTypes.Armored));
        Assert.Empty(DamageManager.GetArmorTypes((DamageTypes)9));

        // Loading again rebuilds the table from the file, which has no rows, so the 5 set by hand
        // gives way to 1.
        DamageManager.Load();
        Assert.Equal(1f, DamageManager.GetDamageMultiplier(DamageTypes.Pierce, ArmorTypes.Armored));
    }
}
