/*
 * Walks the packaged catalogue from regions to packages to levels and looks up a map page for each
 * package and a picture for each level. Gaps are gathered in a list, so one failure names them
 * together.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class ShippedMapPicturesTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryPackageHasItsMapPage_AndEveryLevelItsPicture_SoNoPageOrPanelShowsAHole()
    {
        var missing = new List<string>();
        foreach (var region in RegionManager.GetRegions())
        {
            foreach (var package in RegionManager.GetPackages(region))
            {
                var page = ResourcesManager.GetUiMapTexture(region + package.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // The pattern fails on null as well as on another size, so a page of 1024 by 768
                // counts as missing.
                if (page is not { Width: 1280, Height: 720 })
                    missing.Add($"map page {region}{package}");
                foreach (var level in RegionManager.GetLevels(region, package))
                {
                    if (ResourcesManager.GetUiLevelTexture(UILevelPanel.PictureName(level)) == null)
                        missing.Add("level picture " + UILevelPanel.PictureName(level));
                }
            }
        }
        Assert.Empty(missing);
        // An empty catalogue would skip the loops and report no gap; this check makes such a run
        // fail.
        Assert.NotEmpty(RegionManager.GetAllSceneNames());
    }
}
