/*
 * Lists eight tower upgrade lines, numbered 0 to 7 as declared.
 */
namespace Bench;

public enum BenchUpgradeLine
{
    Archer,
    Cannon,
    Mage,
    Barracks,
    Frost,
    Poison,
    Lightning,
    Ballista,
}
