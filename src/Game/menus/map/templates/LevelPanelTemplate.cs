/*
 * Builds the level screen's object tree and hands the widgets that the screen fills or listens to
 * over to its UILevelPanel through public fields. Build makes the dim cover and the box, and the
 * rest hangs under the box with positions measured from the box's origin. The player's result row
 * comes from ProgressRowTemplate, whose width also places the right column and sizes the friends'
 * table. DifficultySwitches and FriendsTable add the other two groups of that column. No click is
 * connected here, only the buttons are stored.
 */
using Engine;

namespace Game;

/// <summary>
/// The template "UILevelPanel": over a dimmed map, a framed box with the level's title, its picture on the left,
/// the player's stars, the difficulty switches and the friends' table on the right, and play, mobs and
/// upgrades along the bottom; a close button in the corner.
/// </summary>
internal static class LevelPanelTemplate
{
    private const string TextGroup = MapPanelTemplate.TextGroup;
    private const int Width = 820;
    private const int Height = 540;
    private const int PictureWidth = 360;
    private const int PictureHeight = 270;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UILevelPanel));
        var panel = root.AddComponent<UILevelPanel>();
        UiBuild.Cover(root, "Dim", UiBuild.Dim, 0);
        var box = UiBuild.Child(root, "Box");
        UiBuild.Sprite(box, UISprites.Panel, Width, Height, 1);
        HitArea.EnsureOn(box);
        panel.labelTitle = UiBuild.Label(UiBuild.Child(box, "Title", 0f, Height * 0.5f - 50f), Width - 160, 56, 42, 2, UiBuild.TextLight);
        panel.closeButton = MapButtons.Text(box, "Close", Width * 0.5f - 46f, Height * 0.5f - 46f, 56, 56, 2, "Close");

        // The centre falls at -410 + 180 + 40 = -190, so the picture keeps 40 units to the box's
        // left edge. The inset behind it is 16 larger each way, which leaves a border of 8, and
        // its depth of 2 keeps it under the image at 3.
        var picture = UiBuild.Child(box, "Picture", -Width * 0.5f + PictureWidth * 0.5f + 40f, 30f);
        UiBuild.Sprite(picture, UISprites.PanelInset, PictureWidth + 16, PictureHeight + 16, 2);
        panel.levelImage = UiBuild.Child(picture, "Image").AddComponent<TextureWidget>();
        panel.levelImage.Width = PictureWidth;
        panel.levelImage.Height = PictureHeight;
        panel.levelImage.Depth = 3;

        // 410 - 150 - 50 = 210: a row 300 wide ends 50 units before the box's right edge. The
        // switches and the friends' table take the same centre, so a change of the row's width
        // moves the whole column.
        var rightX = Width * 0.5f - ProgressRowTemplate.Width * 0.5f - 50f;
        var row = ProgressRowTemplate.Build();
        row.Transform.SetParent(box.Transform, worldPositionStays: false);
        row.Transform.LocalPosition = new System.Numerics.Vector3(rightX, 130f, 0f);
        panel.userInfo = row.GetComponent<UIUserLevelProgressInfo>();
        // The player's own row has no picture to frame: a caption stands in its place.
        row.Transform.Find("Frame")?.SceneObject.SetActive(false);
        // The caption hangs on the row itself, because a child of the hidden frame would be hidden
        // with it. The row's component still holds the frame and avatar, so Initialize can go on
        // writing to them unseen.
        var caption = UiBuild.LocalizedLabel(UiBuild.Child(row, "Caption", -60f), TextGroup, "YourStars", 170, 44, 28, 3, UiBuild.TextLight);
        caption.Alignment = TextAlignment.Left;
        DifficultySwitches(box, rightX, 50f);
        panel.friendsScoreTable = FriendsTable(box, rightX, -60f);

        // The three share the line y = -270 + 62 = -208. Play covers -130 to 130 and its
        // neighbours start at 160 on either side, a gap of 30 that shrinks if a width grows.
        panel.playButton = MapButtons.Text(box, "Play", 0f, -Height * 0.5f + 62f, 260, 72, 2, "Play", 34);
        panel.infoButton = MapButtons.Text(box, "Mobs", -260f, -Height * 0.5f + 62f, 200, 60, 2, "Mobs");
        panel.upgradeButton = MapButtons.Text(box, "Upgrades", 260f, -Height * 0.5f + 62f, 200, 60, 2, "Upgrades");
        return root;
    }

    /// <summary>
    /// The switches are not stored in the panel's fields; each carries its own difficulty in a
    /// UIDifficultyButton.
    /// </summary>
    private static void DifficultySwitches(SceneObject box, float x, float y)
    {
        DifficultyTypes[] difficulties = [DifficultyTypes.Easy, DifficultyTypes.Normal, DifficultyTypes.Hard];
        for (var i = 0; i < difficulties.Length; i++)
        {
            // The middle switch stands on x: with x = 210 the centres are 106, 210 and 314. The
            // enum member's name serves as object name and, below, as text key, so renaming a
            // member also changes the text looked up.
            var owner = UiBuild.Child(box, difficulties[i].ToString(), x + (i - 1) * 104f, y);
            UiBuild.Sprite(owner, UISprites.Button, 98, 50, 2);
            var mark = UiBuild.Sprite(UiBuild.Child(owner, "On"), MapSprites.FrameGold, 104, 56, 4);
            UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label"), TextGroup, difficulties[i].ToString(), 84, 34, 22, 3, UiBuild.TextDark);
            var toggle = owner.AddComponent<Toggle>();
            toggle.Checkmark = mark;
            var button = owner.AddComponent<UIDifficultyButton>();
            button.toggle = toggle;
            button.difficulty = difficulties[i];
        }
    }

    private static UIFriendsScoreTable FriendsTable(SceneObject box, float x, float y)
    {
        var owner = UiBuild.Child(box, "Friends", x, y);
        owner.AddComponent<Panel>();
        var table = owner.AddComponent<UIFriendsScoreTable>();
        UiBuild.Sprite(owner, UISprites.PanelInset, ProgressRowTemplate.Width + 20, 130, 0);
        var hint = UiBuild.LocalizedLabel(UiBuild.Child(owner, "NoFriends"), TextGroup, "NoFriends", ProgressRowTemplate.Width - 20, 100, 22, 1, UiBuild.TextLight);
        hint.Overflow = LabelOverflow.ShrinkContent;
        var scroll = owner.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        scroll.ViewRect = new UiRect(-ProgressRowTemplate.Width * 0.5f, -60f, ProgressRowTemplate.Width, 120f);
        var grid = UiBuild.Child(owner, "Grid", 0f, 30f);
        table.grid = grid.AddComponent<GridLayout>();
        table.grid.Arrangement = GridArrangement.Vertical;
        table.grid.CellHeight = ProgressRowTemplate.Height;
        // UIUserLevelProgressInfo.Initialize names a row by its star count followed by the user's
        // name, such as "2Ann", so sorting by name groups the rows by stars.
        table.grid.SortByName = true;
        scroll.Content = grid.Transform;
        table.scrollView = scroll;
        return table;
    }
}
