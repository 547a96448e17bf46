/*
 * Loads the shipped mob, damage and look content and checks that it is complete and consistent.
 * One test searches the log for trouble, one compares values between the forest types and the
 * damage table, and one makes a mob from each type's template.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedMobContentTests : IDisposable
{
    /// <summary>
    /// A log line holding any one of these marks counts as trouble.
    /// </summary>
    private static readonly string[] troubleMarks = ["[FFC405]", "[FF5050]", "[FF2119]", "[FF4800]"];

    private readonly MobGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheShippedMobDamageAndLookFiles_LoadWithoutAWarningErrorOrException()
    {
        MobManager.Load();
        DamageManager.Load();
        MobLooks.Load();

        Assert.DoesNotContain(ZemDebug.Lines, line => troubleMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal)));
        // Proves that the log was filled at all; on an empty log the check above would pass
        // without meaning anything.
        Assert.Contains(ZemDebug.Lines, line => line.Contains("Loading Mob Attributes...", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryForestTypeIsDescribed_AndTheDamageTableFavoursEachKindAgainstItsArmour()
    {
        // 100 is the loot of a type the file does not describe, so a described forest type must
        // not use exactly that value.
        foreach (var mobType in MobManager.GetMobTypes(RegionTypes.Forest))
            Assert.NotEqual(100, MobManager.GetMobAttributes(mobType)!.loot);

        Assert.True(DamageManager.GetDamageMultiplier(DamageTypes.Pierce, ArmorTypes.Unarmored) > 1f);
        Assert.True(DamageManager.GetDamageMultiplier(DamageTypes.Pierce, ArmorTypes.Armored) < 1f);
        Assert.True(DamageManager.GetDamageMultiplier(DamageTypes.Stub, ArmorTypes.Armored) > 1f);
        Assert.True(DamageManager.GetDamageMultiplier(DamageTypes.Magic, ArmorTypes.EnchantedArmor) > 1f);
        // Together with the next line this orders the multipliers against boss armour: Pierce
        // below Magic, and Magic below 1.
        Assert.True(DamageManager.GetDamageMultiplier(DamageTypes.Pierce, ArmorTypes.BossArmor) < DamageManager.GetDamageMultiplier(DamageTypes.Magic, ArmorTypes.BossArmor));
        Assert.True(DamageManager.GetDamageMultiplier(DamageTypes.Magic, ArmorTypes.BossArmor) < 1f);
    }

    [Fact]
    public void EveryTypesTemplate_MakesAMobOfItsTypeThatRuns()
    {
        foreach (var mobType in MobManager.GetAllMobTypes())
        {
            var template = ResourcesManager.GetTemplate(mobType);
            Assert.NotNull(template);
            var mob = SceneObject.Instantiate(template).GetComponent<Mob>()!;
            Assert.Equal(mobType, mob.type);
            // The mob must refer to the registry's own attributes object, not to an equal copy.
            Assert.Same(MobManager.GetMobAttributes(mobType), mob.attributes);
            Assert.NotNull(mob.animationDeath);
            Assert.True(mob.animation!.IsPlaying(mob.animationRun!.name), $"{mobType} starts running");
            Assert.NotNull(mob.sceneObject.Transform.Find("Body")?.SceneObject.GetComponent<MeshRenderer>());
        }
    }
}
