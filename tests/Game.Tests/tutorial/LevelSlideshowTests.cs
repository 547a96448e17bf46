using Engine;

namespace Game.Tests;

/// <summary>A level file names the slideshow its scene shows at the start; a name that is not plain, or a run nobody answers, shows none.</summary>
[Collection("Game")]
public sealed class LevelSlideshowTests
{
    [Theory]
    [InlineData("basics", false, "basics")]
    [InlineData("basics", true, null)]
    [InlineData("../basics", false, null)]
    [InlineData(null, false, null)]
    public void TheLevelScene_PlacesTheSlideshowItsFileNames(string? tutorial, bool isTutorialSkipped, string? placed)
    {
        using var game = new LevelGame();
        var lines = new List<string>();
        ZemDebug.onLog += lines.Add;
        GameEventManager.IsTutorialSkipped = isTutorialSkipped;
        UITemplates.Register();
        _ = UIManager.Instance;
        var file = LevelGame.Road();
        file.tutorial = tutorial;

        game.Load(file);

        Assert.Equal(placed, SceneObject.FindObjectOfType<TutorialManager>()?.tutorialIdentifier);
        Assert.Equal(tutorial == "../basics", lines.Any(line => line.Contains("not a plain name", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheThirdForestLevel_RecapsTheBasicsWithTheSlideshow() =>
        Assert.Equal("basics", LevelFiles.Read("Forest_03").tutorial);
}
