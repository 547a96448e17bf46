namespace Game;

/// <summary>The armour kinds of mob types.</summary>
public enum ArmorTypes
{
    Unarmored = 0,
    Armored = 1,
    EnchantedArmor = 2,
    BossArmor = 3,
}
