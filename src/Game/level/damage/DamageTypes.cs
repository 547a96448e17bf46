namespace Game;

/// <summary>The damage kinds of towers, damage pulses and immunities.</summary>
public enum DamageTypes
{
    Pierce = 0,
    Stub = 1,
    Magic = 2,
}
