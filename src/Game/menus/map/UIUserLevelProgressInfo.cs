using System.Globalization;
using Engine;

namespace Game;

/// <summary>One result row: a frame, the user's picture and name, and the stars won on the level.</summary>
public sealed class UIUserLevelProgressInfo : CachedComponent
{
    public const string TEMPLATE_NAME = "UIUserLevelProgressInfo";

    public Sprite? frameSprite;
    public TextureWidget? userAvatar;
    public Label? userNameLabel;
    public Sprite?[] starSprites = [];
    public string grayFrameSpriteName = string.Empty;
    public string goldFrameSpriteName = string.Empty;
    public string grayStarSpriteName = string.Empty;
    public string goldStarSpriteName = string.Empty;

    private string userId = string.Empty;

    public string UserId => userId;

    /// <summary>Fills the row. Who the row is about stays out of the log.</summary>
    public void Initialize(string aUserId, string aUserName, int aStarCount, bool hasGoldenFrame)
    {
        if (aUserId != userId && userAvatar != null)
            userAvatar.TexturePath = null;
        userId = aUserId;
        if (userNameLabel != null)
            userNameLabel.Text = aUserName;
        // Rows sorted by name come in the order of their stars.
        sceneObject.Name = aStarCount.ToString(CultureInfo.InvariantCulture) + aUserName;
        if (frameSprite != null)
            frameSprite.SpriteName = hasGoldenFrame ? goldFrameSpriteName : grayFrameSpriteName;
        for (var i = 0; i < starSprites.Length; i++)
        {
            if (starSprites[i] is { } star)
                star.SpriteName = i < aStarCount ? goldStarSpriteName : grayStarSpriteName;
        }
    }
}
