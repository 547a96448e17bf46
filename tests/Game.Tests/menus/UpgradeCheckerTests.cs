using Engine;

namespace Game.Tests;

/// <summary>The badge menus put on their upgrade buttons: lit only with more than three points to spend.</summary>
[Collection("Game")]
public sealed class UpgradeCheckerTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheBadge_ShowsAboveThreePoints(int experience, bool shown)
    {
        using var game = new UpgradeScreenGame(experience);
        var owner = new SceneObject("Badge");
        var checker = owner.AddComponent<UIUpgradeChecker>();
        checker.signSprite = new SceneObject("Sign").AddComponent<Sprite>();
        checker.signSprite.Transform.SetParent(owner.Transform, worldPositionStays: false);

        game.Frames(1);
        Assert.Equal(shown, UIExtensions.GetActive(checker.signSprite));

        ProfileManager.RemoveProfile(0);
        game.Frames(1);
        Assert.False(UIExtensions.GetActive(checker.signSprite));
    }
}
