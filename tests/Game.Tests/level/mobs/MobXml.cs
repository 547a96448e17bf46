/*
 * Builds the XML by nesting strings: Ability texts go into Mob, Mob texts into Mobs, and Damage
 * rows into Damages. Nothing is escaped or checked, so tests can mix in broken fragments.
 */
using System.Globalization;

namespace Game.Tests;

/// <summary>Fixture texts of the property files "mobs" and "damage".</summary>
internal static class MobXml
{
    public static string Mobs(params string[] mobs) => "<mobs>" + string.Concat(mobs) + "</mobs>";

    /// <summary>
    /// The invariant culture keeps the decimal point, as in 2.25, on every machine. Without
    /// abilities the element is left out altogether.
    /// </summary>
    public static string Mob(MobTypes mobType, float life = 100f, int loot = 10, ArmorTypes armor = ArmorTypes.Unarmored,
        float armorValue = 0f, float speed = 1f, string abilities = "") =>
        string.Format(CultureInfo.InvariantCulture,
            "<mob type=\"{0}\"><attributes lifePoints=\"{1}\" loot=\"{2}\" armorType=\"{3}\" armorValue=\"{4}\" movingSpeed=\"{5}\" />{6}</mob>",
            mobType, life, loot, armor, armorValue, speed, abilities.Length == 0 ? "" : "<abilities>" + abilities + "</abilities>");

    public static string Ability(MobAbilityTypes kind, string attributes = "") => $"<ability type=\"{kind}\"><attributes {attributes} /></ability>";

    /// <summary>
    /// The multiplier is text and goes in unchanged, whether or not it is a number.
    /// </summary>
    public static string Damage(DamageTypes damageType, params (ArmorTypes Armor, string Multiplier)[] pairs) =>
        $"<damage type=\"{damageType}\">" + string.Concat(pairs.Select(pair => $"<armor type=\"{pair.Armor}\" multiplier=\"{pair.Multiplier}\" />")) + "</damage>";

    public static string Damages(params string[] rows) => "<damages>" + string.Concat(rows) + "</damages>";
}
