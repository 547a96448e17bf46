/*
 * Mob kinds listed in a profile, one of each.
 */
namespace Bench;

public enum BenchMob
{
    Goblin,
    Orc,
    Troll,
    Bat,
    Wolf,
    Spider,
    Ogre,
    Wraith,
    Golem,
    Dragon,
    Imp,
    Harpy,
    Skeleton,
    Zombie,
    Shaman,
    Knight,
}
