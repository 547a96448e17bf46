/*
 * Lists six kinds of region, numbered 0 to 5 as declared.
 */
namespace Bench;

public enum BenchRegion
{
    Meadows,
    Forest,
    Swamp,
    Mountains,
    Desert,
    Volcano,
}
