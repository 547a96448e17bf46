/*
 * Paints each promotion picture anew, encodes it as PNG and compares the bytes with the committed
 * file, so that a failure lists the paths that are out of step.
 */
using AtlasTool;
using Engine;

namespace Engine.Tests;

/// <summary>The committed promotion pictures are the ones the atlas tool paints (run it with --promotion after changing the art).</summary>
public sealed class PromotionPictureFileTests
{
    private static readonly string resources = Path.Combine(FindRepositoryRoot(), "src", "Game", "Resources");

    [Fact]
    public void EveryCommittedPictureIsThePaintedOne()
    {
        var stale = PromotionPictures.All()
            .Where(picture =>
            {
                var path = Path.Combine(resources, picture.Path);
                // A missing file counts as stale and is tested first, or the read would throw.
                // Since encoded bytes are compared, a change in the encoder's output makes
                // pictures stale too.
                return !File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(PngEncoder.Encode(picture.Width, picture.Height, picture.Rgba));
            })
            .Select(picture => picture.Path);

        Assert.Empty(stale);
    }

    private static string FindRepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries; Parent is null above the root, which ends the search.
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "TowerDefense.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("No repository root above " + AppContext.BaseDirectory);
    }
}
