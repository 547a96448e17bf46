/*
 * Writes small mob and tower files into a test game, loads them through their managers and checks
 * how much of a record survives a bad enumeration value. The managers keep what they read in
 * static state, so Dispose ends the game first and then reads the combat data and mobs again,
 * leaving none of these made-up records to later tests.
 */
namespace Game.Tests;

/// <summary>
/// The one enumeration rule of the data records: a number no member has is refused like an unknown
/// name, and a list of ability kinds skips it with a warning.
/// </summary>
[Collection("Game")]
public sealed class EnumerationRuleTests : IDisposable
{
    private readonly ProgressionGame game = new();

    public void Dispose()
    {
        game.Dispose();
        CombatData.ReadShipped();
        MobManager.Load();
    }

    /// <summary>
    /// For "9" and "Plated" the reading stops at the armour type: the armour value stays 1 although
    /// the file says 2, while the life points of 40 and the loot of 7 are kept.
    /// </summary>
    [Theory]
    [InlineData("Armored", ArmorTypes.Armored, 2f)]
    [InlineData("1", ArmorTypes.Armored, 2f)]
    [InlineData("9", ArmorTypes.Unarmored, 1f)]
    [InlineData("Plated", ArmorTypes.Unarmored, 1f)]
    public void AMobsArmourIsAMemberByNameOrNumber_AnythingElseEndsItsReading(string armor, ArmorTypes expected, float armorValue)
    {
        game.WriteResource("Properties/mobs.xml",
            $"""<mobs><mob type="Bat"><attributes lifePoints="40" loot="7" armorType="{armor}" armorValue="2" movingSpeed="3" /></mob></mobs>""");

        MobManager.Load();

        var bat = MobManager.GetMobAttributes(MobTypes.Bat)!;
        Assert.Equal((40f, 7, expected, armorValue), (bat.lifePoints, bat.loot, bat.armorType, bat.armorValue));
    }

    /// <summary>
    /// Each row has one number outside its enumeration beside an attribute given by name, so either
    /// attribute alone must stop the reading.
    /// </summary>
    [Theory]
    [InlineData("unlockRegion=\"7\" damageType=\"Pierce\"")]
    [InlineData("unlockRegion=\"Forest\" damageType=\"-2\"")]
    public void ATowerNamingANumberNoMemberHas_IsNotReadInFull(string enumerations)
    {
        game.WriteResource("Properties/towers.xml",
            $"""<towers><tower type="Tower_Red_L1"><attributes {enumerations} goldCost="70" /></tower></towers>""");

        TowerManager.Load();

        Assert.Single(game.Exceptions, line => line.StartsWith("Tower 1 of \"towers\" is not read in full", StringComparison.Ordinal));
    }

    [Fact]
    public void AMobAbilityOfANumberOutsideTheKinds_IsSkippedWithAWarning()
    {
        // The unknown 13 comes first, so finding Swimming afterwards shows that the list was read
        // on past it.
        game.WriteResource("Properties/mobs.xml", MobXml.Mobs(MobXml.Mob(MobTypes.Bat, abilities: "<ability type=\"13\" />" + MobXml.Ability(MobAbilityTypes.Swimming))));

        MobManager.Load();

        Assert.Equal([MobAbilityTypes.Swimming], MobManager.GetMobAttributes(MobTypes.Bat)!.GetAbilityTypes());
        Assert.Single(ZemDebug.Lines, line => line.Contains(LoggedLines.Warning, StringComparison.Ordinal) && line.Contains("type 13 ", StringComparison.Ordinal));
        Assert.Empty(game.Exceptions);
    }
}
