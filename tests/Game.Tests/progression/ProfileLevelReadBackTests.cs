using System.Numerics;

namespace Game.Tests;

/// <summary>The levels a profile keeps come back from "profiles.bin" with what the file holds and the record's own values for the rest.</summary>
[Collection("Game")]
public sealed class ProfileLevelReadBackTests : IDisposable
{
    private readonly ProgressionGame game = new();

    public ProfileLevelReadBackTests() =>
        game.WriteLevels("""<region type="Forest"><package><level scene="f1" mapPosX="160" mapPosY="560" /></package></region>""");

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALevelReadBackHasTheConstructorsMapPosition_WhichTheFileDoesNotHold()
    {
        var level = RegionManager.GetFirstLevelInfo()!;
        Assert.Equal(new Vector2(160f, 560f), level.MapPosition);
        ProfileManager.CurrentProfile!.SetLastPassedLevel(level);
        ProfileManager.SaveProfiles();
        ProfileManager.Load();

        var read = ProfileManager.CurrentProfile!.LastPassedLevelInfo!;

        Assert.Equal(("f1", 1), (read.Scene, read.Level));
        Assert.Equal(new LevelInfo().MapPosition, read.MapPosition);
        Assert.Equal(new Vector2(500f, 500f), read.MapPosition);
    }
}
