namespace Game;

/// <summary>The balance values of one mob type, shared by every mob of that type.</summary>
public sealed class MobAttributes
{
    public float lifePoints = 100f;
    public float movingSpeed = 1f;
    public ArmorTypes armorType = ArmorTypes.Unarmored;
    public float armorValue = 1f;
    public int loot = 100;
    public bool isLowPriority;
}
