namespace Game;

/// <summary>The projectile kinds; a member's name also names the kind's template.</summary>
public enum ProjectileTypes
{
    Arrow = 0,
    CannonBall = 1,
    MagicMissile = 2,
    ArtilleryBall = 3,
    FireArrow = 4,
    IncinerationBall = 5,
    IceMissile = 6,
    ShadowMissile = 7,
    IceMissile2 = 8,
    Blue = 9,
    Green = 10,
    Red = 11,
    Bomb = 12,
    Explosion1 = 13,
    Explosion2 = 14,
    Explosion3 = 15,
    Explosion4 = 16,
}
