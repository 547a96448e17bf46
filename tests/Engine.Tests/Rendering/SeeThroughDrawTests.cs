/*
 * Sorts see-through draws with the shared comparison and checks both the order and that a repeated
 * sort allocates nothing.
 */
namespace Engine.Tests;

public sealed class SeeThroughDrawTests
{
    [Fact]
    public void SeeThroughDraws_SortFarthestFirst_WithoutAllocating()
    {
        var draws = new List<SeeThroughDraw>();
        foreach (var depth in new[] { 3f, 12f, 0.5f, 7f })
            draws.Add(new SeeThroughDraw(null!, null!, default, depth));
        // This sort is the warm-up, so that one-time allocations fall before the measurement.
        draws.Sort(SeeThroughDraw.FarthestFirst);
        var unsorted = new[] { 2f, 9f, 4f, 1f, 6f };

        // Refilled and sorted as a frame does, once warm.
        draws.Clear();
        foreach (var depth in unsorted)
            draws.Add(new SeeThroughDraw(null!, null!, default, depth));
        var before = GC.GetAllocatedBytesForCurrentThread();
        draws.Sort(SeeThroughDraw.FarthestFirst);
        // Taken before the assertions, whose query allocates.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal([9f, 6f, 4f, 2f, 1f], draws.Select(draw => draw.Depth));
        Assert.Equal(0, allocated);
    }
}
