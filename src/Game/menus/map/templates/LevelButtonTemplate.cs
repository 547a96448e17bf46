using Engine;

namespace Game;

/// <summary>The template "UILevelButton": a round spot with the level number, and the stars held shown below it.</summary>
internal static class LevelButtonTemplate
{
    public const string NAME = "UILevelButton";
    private const int Size = 84;
    private const int StarSize = 30;

    public static SceneObject Build()
    {
        var root = new SceneObject(NAME) { Layer = UiBuild.UILayer };
        UiBuild.Sprite(root, MapSprites.OpenedLevel, Size, Size, 2);
        var button = root.AddComponent<Button>();
        var levelButton = root.AddComponent<UILevelButton>();
        levelButton.button = button;
        levelButton.label = UiBuild.Label(UiBuild.Child(root, "Label", 0f, 7f), Size - 24, 40, 32, 4, UiBuild.TextLight);
        var stars = root.AddComponent<UIStarsLabel>();
        stars.stars = new SceneObject?[4];
        for (var count = 0; count <= 3; count++)
            stars.stars[count] = StarRow(root, count);
        levelButton.starsLabel = stars;
        return root;
    }

    /// <summary>Three stars in an arc under the spot, the first <paramref name="count"/> of them won.</summary>
    private static SceneObject StarRow(SceneObject parent, int count)
    {
        var row = UiBuild.Child(parent, "Stars" + count, 0f, -Size * 0.5f - 4f);
        for (var i = 0; i < 3; i++)
        {
            var star = UiBuild.Child(row, "Star" + i, (i - 1) * (StarSize - 2), i == 1 ? -6f : 0f);
            UiBuild.Sprite(star, i < count ? MapSprites.StarFull : MapSprites.StarEmpty, StarSize, StarSize, 5);
        }
        return row;
    }
}
