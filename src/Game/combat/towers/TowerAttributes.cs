namespace Game;

/// <summary>
/// The balance values of one tower type. The registry hands out one object per type, shared by every
/// built tower of that type and every projectile it fires, so a reload or a bought upgrade is seen by
/// all of them at once; the object keeps its identity for the whole run.
/// </summary>
public sealed partial class TowerAttributes
{
    public RegionTypes unlockRegion;
    public int unlockLevel;
    public int goldCost;

    /// <summary>Shots per second at shooting-rate factor 1.</summary>
    public float rateOfFire;

    public DamageTypes damageType;

    /// <summary>Damage of one direct hit before the mob's multiplier and armour.</summary>
    public float damageValue;

    /// <summary>Armour each direct hit takes off its target; only upgrades change it, the file does not carry it.</summary>
    public float reduceArmorOnHit;

    /// <summary>Seconds after being built, frozen or unfrozen during which the tower cannot be frozen again.</summary>
    public float protectionCooldown;

    private readonly OrderedDictionary<TowerAbilityTypes, TowerAbility> abilitiesDictionary = [];

    public TowerAttributes() => ResetToDefaults();

    /// <summary>Carries this object after every reload of the values and every upgrade applied to them.</summary>
    public Signal<TowerAttributes> onChanged { get; } = new();

    /// <summary>The attack radius on the ground plane; setting it keeps <see cref="SqrAttackRange"/> current.</summary>
    public float attackRange
    {
        get;
        set
        {
            field = value;
            SqrAttackRange = value * value;
        }
    }

    /// <summary>The attack radius squared, which targeting compares squared distances with.</summary>
    public float SqrAttackRange { get; private set; }

    public bool HasAbility(TowerAbilityTypes aType) => abilitiesDictionary.ContainsKey(aType);

    public TowerAbility? GetAbility(TowerAbilityTypes aType) => abilitiesDictionary.GetValueOrDefault(aType);

    public TowerAbility[] GetAbilities() => abilitiesDictionary.Values.ToArray();

    /// <summary>The ability kinds in the order they were added.</summary>
    public TowerAbilityTypes[] GetAbilityTypes() => abilitiesDictionary.Keys.ToArray();

    /// <summary>Sets or replaces the ability of the kind; null is ignored.</summary>
    public void AddAbility(TowerAbilityTypes aType, TowerAbility? anAbility)
    {
        if (anAbility != null)
            abilitiesDictionary[aType] = anAbility;
    }

    public void RemoveAbility(TowerAbilityTypes aType) => abilitiesDictionary.Remove(aType);

    /// <summary>Whether the tower can be built on the level: its unlock level exists in the catalogue and comes at or before it.</summary>
    public bool IsAvailableOn(LevelInfo? aLevelInfo) =>
        aLevelInfo != null && RegionManager.GetLevelInfo(unlockRegion, unlockLevel) is { } unlock && unlock.IsLessOrEqualTo(aLevelInfo);

    /// <summary>
    /// Back to the values of a new object, abilities dropped. A reload starts from here, so what it
    /// yields never depends on upgrades applied before it.
    /// </summary>
    internal void ResetToDefaults()
    {
        Fields.Reset(this);
        abilitiesDictionary.Clear();
    }
}
