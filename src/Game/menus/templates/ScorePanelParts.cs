using System.Numerics;
using Engine;

namespace Game;

/// <summary>What the win and lose screens share: the dimmed level, the framed box, the row of framed buttons and the growing title.</summary>
internal static class ScorePanelParts
{
    public const string TextGroup = "LevelEnd";
    public const int BoxWidth = 860;
    public const int BoxHeight = 470;
    public const float ButtonRowY = -120f;
    public const int CellWidth = 160;

    /// <summary>The root with the dim that takes every touch and the framed box in the middle.</summary>
    public static (SceneObject Root, SceneObject Box) Frame(string name)
    {
        var root = UiBuild.PanelRoot(name);
        UiBuild.Cover(root, "Dim", UiBuild.Dim, 0);
        var box = UiBuild.Child(root, "Box");
        UiBuild.Sprite(box, UISprites.Panel, BoxWidth, BoxHeight, 1);
        HitArea.EnsureOn(box);
        return (root, box);
    }

    /// <summary>The row the grid lays out from the left, one cell per shown button.</summary>
    public static GridLayout Row(SceneObject box, int cells)
    {
        var row = UiBuild.Child(box, "Buttons", -(cells - 1) * CellWidth * 0.5f, ButtonRowY);
        var grid = row.AddComponent<GridLayout>();
        grid.CellWidth = CellWidth;
        grid.CellHeight = 80f;
        grid.MaxPerLine = cells;
        grid.HideInactive = true;
        grid.SortByName = true;
        return grid;
    }

    /// <summary>A framed button with a text; the screen connects its click when it is made. Named so the row keeps its order.</summary>
    public static Button Button(SceneObject parent, string name, string textKey, int width = CellWidth - 12, int height = 64, float x = 0f, float y = 0f)
    {
        var owner = UiBuild.Child(parent, name, x, y);
        UiBuild.Sprite(owner, UISprites.Button, width, height, 3);
        var button = owner.AddComponent<Button>();
        UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label"), TextGroup, textKey, width - 20, height - 18, 28, 4, UiBuild.TextDark);
        return button;
    }

    /// <summary>A sub-panel one depth above the screen, for its show animation.</summary>
    public static SceneObject AnimationPanel(SceneObject root)
    {
        var animation = UiBuild.Child(root, "Animation");
        animation.AddComponent<Panel>().Depth = 1;
        return animation;
    }

    /// <summary>The big title, hidden until the animation grows it in from three times its size.</summary>
    public static Label Title(SceneObject parent, string textKey, float y, UIScaleIn scaling)
    {
        var title = UiBuild.LocalizedLabel(UiBuild.Child(parent, "Title", 0f, y), TextGroup, textKey, BoxWidth - 80, 80, 60, 5, UiBuild.TextLight);
        scaling.beginScale = new Vector3(3f, 3f, 1f);
        scaling.duration = 0.35f;
        scaling.ease = Ease.OutBack;
        return title;
    }
}
