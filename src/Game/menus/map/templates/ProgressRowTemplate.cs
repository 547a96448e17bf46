/*
 * Builds one result row and gives its UIUserLevelProgressInfo the widgets and the gray and gold
 * sprite names, between which Initialize later chooses.
 */
using Engine;

namespace Game;

/// <summary>The template "UIUserLevelProgressInfo": a framed picture, the user's name and three stars in a row.</summary>
internal static class ProgressRowTemplate
{
    public const int Width = 300;
    public const int Height = 64;
    private const int StarSize = 40;

    public static SceneObject Build()
    {
        var root = new SceneObject(UIUserLevelProgressInfo.TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        var row = root.AddComponent<UIUserLevelProgressInfo>();
        row.grayFrameSpriteName = MapSprites.FrameGray;
        row.goldFrameSpriteName = MapSprites.FrameGold;
        row.grayStarSpriteName = MapSprites.StarEmpty;
        row.goldStarSpriteName = MapSprites.StarFull;
        // The avatar shares this object with the frame, so LevelPanelTemplate hides both by
        // switching "Frame" off. At 48 units and depth 2 it lies inside and under the 64-unit
        // frame.
        var frame = UiBuild.Child(root, "Frame", -Width * 0.5f + Height * 0.5f);
        row.frameSprite = UiBuild.Sprite(frame, MapSprites.FrameGold, Height, Height, 3);
        row.userAvatar = frame.AddComponent<TextureWidget>();
        row.userAvatar.Width = Height - 16;
        row.userAvatar.Height = Height - 16;
        row.userAvatar.Depth = 2;
        row.userNameLabel = UiBuild.Label(UiBuild.Child(root, "Name", -Width * 0.5f + Height + 50f), 90, 40, 24, 3, UiBuild.TextLight);
        row.starSprites = new Sprite?[3];
        // Centres fall at 44, 84 and 124, so the last star ends at 144, 6 short of the row's edge.
        // Index order matters: Initialize gilds from index 0, the leftmost.
        for (var i = 0; i < 3; i++)
            row.starSprites[i] = UiBuild.Sprite(UiBuild.Child(root, "Star" + i, Width * 0.5f - StarSize * (2.5f - i) - 6f), MapSprites.StarEmpty, StarSize, StarSize, 3);
        return root;
    }
}
