/*
 * Checks which level GameManager.LastLoadedLevelInfo names: the requested one if there was a
 * request, otherwise the profile's last played level, otherwise the first of the catalogue.
 */
namespace Game.Tests;

[Collection("Game")]
public sealed class LastLoadedLevelTests : IDisposable
{
    private readonly FlowGame flow = new(withInterface: false);

    public void Dispose() => flow.Dispose();

    [Fact]
    public void BeforeAnyRequestInTheMenuItIsTheFirstCatalogueLevelForANewPlayer()
    {
        // The scene is opened directly, so no level has been requested.
        flow.Open(GameManager.LOADING_SCENE_NAME);

        Assert.Equal("Forest_01", GameManager.LastLoadedLevelInfo?.Scene);
    }

    [Fact]
    public void BeforeAnyRequestItIsTheProfilesLastPlayedLevelAndAfterARequestTheRequestedOne()
    {
        ProfileManager.CurrentProfile!.SetLastPlayedLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 3));
        Assert.Equal("Forest_03", GameManager.LastLoadedLevelInfo?.Scene);

        GameManager.LoadLevel(RegionManager.GetLevelInfo(RegionTypes.Forest, 4));
        // The request counts at once, before any frame is stepped, and going back to the menu does
        // not clear it.
        Assert.Equal("Forest_04", GameManager.LastLoadedLevelInfo?.Scene);
        GameManager.LoadMainMenu();
        flow.UntilScene(GameManager.MAIN_MENU_SCENE_NAME);
        Assert.Equal("Forest_04", GameManager.LastLoadedLevelInfo?.Scene);
    }
}
