using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The template "UIWinPanel": the level dimmed behind a framed box, the title and three star places, the stars
/// growing in over them, the row of map, restart, upgrades, share and continue with the two alternating
/// highlights behind share and continue, and the videos button below.
/// </summary>
internal static class WinPanelTemplate
{
    private const float StarsY = 50f;

    public static SceneObject Build()
    {
        var (root, box) = ScorePanelParts.Frame(nameof(UIPanelType.UIWinPanel));
        var win = root.AddComponent<UIWinPanel>();

        var grid = ScorePanelParts.Row(box, 5);
        win.buttonsGrid = grid;
        win.buttonMap = ScorePanelParts.Button(grid.SceneObject, "1 Map", "Map");
        win.buttonRestart = ScorePanelParts.Button(grid.SceneObject, "2 Restart", "Restart");
        win.buttonUpgrades = ScorePanelParts.Button(grid.SceneObject, "3 Upgrades", "Upgrades");
        win.buttonFacebook = ScorePanelParts.Button(grid.SceneObject, "4 Share", "Share");
        win.buttonContinue = ScorePanelParts.Button(grid.SceneObject, "5 Continue", "Continue");
        win.sharingBackgroundHighlight = Highlight(win.buttonFacebook.SceneObject, enabled: true);
        win.nextLevelBackgroundHighlight = Highlight(win.buttonContinue.SceneObject, enabled: false);
        win.buttonVideos = ScorePanelParts.Button(box, "Videos", "Videos", 220, 52, 0f, -195f);

        for (var i = 0; i < 3; i++)
            StarPlace(box, i);
        var animation = ScorePanelParts.AnimationPanel(root);
        var stars = animation.AddComponent<UIWinAnimation>();
        stars.winLabel = ScorePanelParts.Title(animation, "Won", 170f, stars.winLabelScaling);
        stars.starLeft = Star(animation, 0, stars.starLeftScaling);
        stars.starMiddle = Star(animation, 1, stars.starMiddleScaling);
        stars.starRight = Star(animation, 2, stars.starRightScaling);
        win.winAnimation = stars;
        return root;
    }

    private static (float X, float Y, int Size) StarSpot(int index) => index switch
    {
        0 => (-130f, StarsY, 100),
        1 => (0f, StarsY + 18f, 124),
        _ => (130f, StarsY, 100),
    };

    private static void StarPlace(SceneObject box, int index)
    {
        var (x, y, size) = StarSpot(index);
        UiBuild.Sprite(UiBuild.Child(box, "StarPlace" + index, x, y), FlowSprites.StarEmpty, size, size, 2);
    }

    private static Sprite Star(SceneObject parent, int index, UIScaleIn scaling)
    {
        var (x, y, size) = StarSpot(index);
        scaling.beginScale = new Vector3(2.2f, 2.2f, 1f);
        scaling.duration = 0.3f;
        scaling.ease = Ease.OutBack;
        return UiBuild.Sprite(UiBuild.Child(parent, "Star" + index, x, y), FlowSprites.StarFull, size, size, 6);
    }

    // A glow behind the button; the screen switches the two on and off in turn.
    private static Sprite Highlight(SceneObject button, bool enabled)
    {
        var glow = UiBuild.Sprite(UiBuild.Child(button, "Highlight"), FlowSprites.Highlight, ScorePanelParts.CellWidth + 20, 100, 2);
        glow.Enabled = enabled;
        return glow;
    }
}
