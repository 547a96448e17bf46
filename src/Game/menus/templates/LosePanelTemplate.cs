/*
 * Builds the lose screen from the parts it shares with the win screen and stores the buttons and
 * the title animation in the UILosePanel component, connecting no clicks here.
 */
using Engine;

namespace Game;

/// <summary>The template "UILosePanel": the level dimmed behind a framed box, the growing title, a hint, and map, restart and upgrades.</summary>
internal static class LosePanelTemplate
{
    public static SceneObject Build()
    {
        var (root, box) = ScorePanelParts.Frame(nameof(UIPanelType.UILosePanel));
        var lose = root.AddComponent<UILosePanel>();
        UiBuild.LocalizedLabel(UiBuild.Child(box, "Hint", 0f, 40f), ScorePanelParts.TextGroup, "LostHint", ScorePanelParts.BoxWidth - 120, 90, 30, 2, UiBuild.TextLight);

        var grid = ScorePanelParts.Row(box, 3);
        // The digits in the names set the order, as the grid sorts by name: Map at the left, then
        // Restart and Upgrades.
        lose.buttonMap = ScorePanelParts.Button(grid.SceneObject, "1 Map", "Map");
        lose.buttonRestart = ScorePanelParts.Button(grid.SceneObject, "2 Restart", "Restart");
        lose.buttonUpgrades = ScorePanelParts.Button(grid.SceneObject, "3 Upgrades", "Upgrades");
        // Parented to the box instead of the grid, so it keeps its own position.
        lose.buttonVideos = ScorePanelParts.Button(box, "Videos", "Videos", 220, 52, 0f, -195f);

        var animation = ScorePanelParts.AnimationPanel(root);
        var title = animation.AddComponent<UILoseAnimation>();
        // Title also writes the starting scale, duration and easing into loseLabelScaling, so the
        // animation component must exist first.
        title.loseLabel = ScorePanelParts.Title(animation, "Lost", 170f, title.loseLabelScaling);
        lose.loseAnimation = title;
        return root;
    }
}
