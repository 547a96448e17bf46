/*
 * Assembles the object trees of the tower and skill upgrade screens, which differ only in panel
 * type, text keys, upgrade lines, list component and button events. BuildTower and BuildSkill pass
 * those differences to the shared Build, which creates the frame, the buttons and the detail pane,
 * then one column per enum value. Column and the small helpers create the objects, and Build
 * stores the resulting references in the screen and its lists. The detail pane has to exist before
 * the columns, because every list receives a reference to it.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The templates "UIUpgradeTowerPanel" and "UIUpgradeSkillPanel": over a darkened background a framed box with Back,
/// the title and the experience counter along the top, a column per upgrade line on the left, the detail pane on the
/// right, and Switch and Reset along the bottom.
/// </summary>
internal static class UpgradePanelTemplate
{
    public const string TextGroup = "MainMenu";
    private const int BoxWidth = 1220;
    private const int BoxHeight = 680;
    /// <summary>
    /// Positions are offsets from the box's centre with y growing upwards, so the box reaches 610
    /// to each side and 340 up and down. Both rows must stay outside the column area, which ends at
    /// 250 and -250.
    /// </summary>
    private const float TopRow = 298f;
    private const float BottomRow = -298f;
    private const float ColumnsLeft = -590f;
    /// <summary>
    /// The columns span x = -590 to 100, which leaves 20 before the detail pane at 120. The pane
    /// ends at 590, mirroring the left margin, so a change to one width needs the others checked.
    /// </summary>
    private const float ColumnsWidth = 690f;
    private const float ColumnGap = 12f;
    private const float ColumnTop = 250f;
    private const float ColumnBottom = -250f;
    private const float PaneLeft = 120f;
    private const float PaneWidth = 470f;

    private static readonly Color BackgroundDim = new(0f, 0f, 0f, 0.7f);
    private static readonly Color LockShade = new(0.05f, 0.05f, 0.08f, 0.6f);

    /// <summary>
    /// The switch text names the other screen, so the tower screen passes "UpgradesSkills". The
    /// lambda sets upgradeType because its type differs between the two list classes and the shared
    /// Build cannot assign it.
    /// </summary>
    public static SceneObject BuildTower() =>
        Build<UIUpgradeTowerPanel, TowerUpgradeTypes>(nameof(UIPanelType.UIUpgradeTowerPanel), "UpgradesTowerTitle", "UpgradesSkills", Enum.GetValues<TowerUpgradeTypes>(),
            (owner, line) => { var list = owner.AddComponent<UITowerUpgradeList>(); list.upgradeType = line; return list; }, TowerUpgradeLine.TitleGroupName,
            new(EventListener.Types.UpgradeTowerBackButton, EventListener.Types.UpgradeTowerSwitchButton,
                EventListener.Types.UpgradeTowerResetButton, EventListener.Types.UpgradeTowerBuyButton));

    public static SceneObject BuildSkill() =>
        Build<UIUpgradeSkillPanel, SkillTypes>(nameof(UIPanelType.UIUpgradeSkillPanel), "UpgradesSkillTitle", "UpgradesTowers", Enum.GetValues<SkillTypes>(),
            (owner, line) => { var list = owner.AddComponent<UISkillUpgradeList>(); list.upgradeType = line; return list; }, SkillUpgradeLine.TitleGroupName,
            new(EventListener.Types.UpgradeSkillBackButton, EventListener.Types.UpgradeSkillSwitchButton,
                EventListener.Types.UpgradeSkillResetButton, EventListener.Types.UpgradeSkillBuyButton));

    /// <summary>
    /// Columns follow the order of the enum's values, and a new member adds a column and narrows
    /// the others.
    /// </summary>
    private static SceneObject Build<TPanel, TLine>(string name, string titleKey, string switchKey, TLine[] lines,
        Func<SceneObject, TLine, UIUpgradeList> addColumn, string lineTitleGroup, ButtonIds ids)
        where TPanel : UIUpgradePanel, new()
        where TLine : struct, Enum
    {
        var root = UiBuild.PanelRoot(name);
        var screen = root.AddComponent<TPanel>();
        // The cover takes every touch, so nothing below is pressed while the screen is open.
        UiBuild.Cover(root, "Dim", BackgroundDim, 0);
        var box = UiBuild.Child(root, "Box");
        UiBuild.Sprite(box, UISprites.Panel, BoxWidth, BoxHeight, 1);
        HitArea.EnsureOn(box);

        UiBuild.LocalizedLabel(UiBuild.Child(box, "Title", 0f, TopRow), TextGroup, titleKey, 520, 56, 42, 2, UiBuild.TextLight);
        screen.buttonBack = TextButton(box, "Back", -BoxWidth * 0.5f + 110f, TopRow, 180, 58, "UpgradesBack");
        screen.buttonBackEventType = ids.Back;
        screen.experienceCounter = ExperienceCounter(box, BoxWidth * 0.5f - 120f, TopRow);
        screen.buttonSwitch = TextButton(box, "Switch", ColumnsLeft + 150f, BottomRow, 280, 60, switchKey);
        screen.buttonSwitchEventType = ids.Switch;
        screen.buttonReset = TextButton(box, "Reset", ColumnsLeft + 420f, BottomRow, 200, 60, "UpgradesReset");
        // The glow is a child of the button, so it moves with it, and the screen keeps the glow
        // object separately from the button.
        screen.buttonResetVisualParent = Glow(screen.buttonReset.SceneObject, 200, 60);
        screen.buttonResetEventType = ids.Reset;

        // The pane is centred at x = 355, y = 0 and measures 470 by 500. It also receives the buy
        // event, the one id that is not assigned to the screen here.
        screen.upgradeInfo = UpgradeInfoTemplate.Build(box, PaneLeft + PaneWidth * 0.5f, (ColumnTop + ColumnBottom) * 0.5f,
            (int)PaneWidth, (int)(ColumnTop - ColumnBottom), ids.Buy);

        // The gaps are taken off before dividing: four lines would give (690 - 36) / 4 = 163.5
        // each.
        var columnWidth = (ColumnsWidth - ColumnGap * (lines.Length - 1)) / lines.Length;
        screen.upgradesLists = new UIUpgradeList?[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            // With four lines the centres start at -508.25 and step by 175.5, so the last column
            // ends exactly at 100. The step keeps the fraction that the cast to int drops from the
            // drawn width.
            var x = ColumnsLeft + columnWidth * 0.5f + i * (columnWidth + ColumnGap);
            // The enum member's name serves as both the object name and the text key in
            // lineTitleGroup, so renaming a member also changes which title is looked up.
            var column = Column(box, lines[i].ToString(), x, (int)columnWidth, lineTitleGroup);
            var list = addColumn(column.SceneObject, lines[i]);
            list.panel = column.Panel;
            list.draggablePanel = column.View;
            list.grid = column.Grid;
            list.spriteLock = column.Lock;
            list.upgradeInfo = screen.upgradeInfo;
            list.upgradePanel = screen;
            screen.upgradesLists[i] = list;
        }
        return root;
    }

    /// <summary>A column: its line's name over an inset, a vertical scroll view of pack buttons and the shaded lock over all.</summary>
    private static ColumnParts Column(SceneObject box, string lineName, float x, int width, string lineTitleGroup)
    {
        var owner = UiBuild.Child(box, lineName, x, 0f);
        var panel = owner.AddComponent<Panel>();
        var height = (int)(ColumnTop - ColumnBottom);
        var centreY = (ColumnTop + ColumnBottom) * 0.5f;
        UiBuild.Sprite(UiBuild.Child(owner, "Inset", 0f, centreY), UISprites.PanelInset, width, height, 0);
        UiBuild.LocalizedLabel(UiBuild.Child(owner, "Name", 0f, ColumnTop - 30f), lineTitleGroup, lineName, width - 16, 40, 28, 1, UiBuild.TextLight);

        // The top 60 units are kept for the line's name and 10 stay free at the bottom: the view
        // runs from 190 down to -240, 430 high and centred at -25.
        var viewTop = ColumnTop - 60f;
        var viewHeight = viewTop - ColumnBottom - 10f;
        var viewObject = UiBuild.Child(owner, "View", 0f, viewTop - viewHeight * 0.5f);
        var view = viewObject.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Vertical;
        view.ViewRect = new UiRect(-width * 0.5f, -viewHeight * 0.5f, width, viewHeight);
        // The hit area has the same size as ViewRect; change both together.
        viewObject.AddComponent<HitArea>().Size = new Vector2(width, viewHeight);
        var cell = UpgradeButtonTemplate.Height + 24f;
        // Half a cell below the view's top edge, so the first cell starts flush with that edge.
        var gridObject = UiBuild.Child(viewObject, "Grid", 0f, viewHeight * 0.5f - cell * 0.5f);
        view.Content = gridObject.Transform;
        var grid = gridObject.AddComponent<GridLayout>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellWidth = width;
        grid.CellHeight = cell;
        // The buttons' names put the highest pack first whatever order the pool hands them out in.
        grid.SortByName = true;

        // A shade only: each locked button shows its own lock.
        var lockObject = UiBuild.Child(owner, "Lock", 0f, centreY);
        UiBuild.Sprite(lockObject, UISprites.White, width, height, 20, LockShade).Type = SpriteType.Simple;
        return new ColumnParts(owner, panel, view, grid, lockObject);
    }

    private static UIUpgradeExperience ExperienceCounter(SceneObject box, float x, float y)
    {
        var owner = UiBuild.Child(box, "Experience", x, y);
        UiBuild.Sprite(UiBuild.Child(owner, "Star", -44f, 0f), UpgradeSprites.Experience, 48, 48, 2);
        var counter = owner.AddComponent<UIUpgradeExperience>();
        counter.label = UiBuild.Label(UiBuild.Child(owner, "Count", -14f, 0f), 90, 48, 38, 2, UiBuild.TextLight, TextAlignment.Left, pivot: Side.Left);
        return counter;
    }

    /// <summary>A glow behind a button, lit while the button may be pressed.</summary>
    internal static SceneObject Glow(SceneObject button, int width, int height) =>
        UiBuild.Sprite(UiBuild.Child(button, "Glow"), UpgradeSprites.Selection, width + 14, height + 14, 2).SceneObject;

    internal static Button TextButton(SceneObject parent, string name, float x, float y, int width, int height, string textKey)
    {
        var owner = UiBuild.Child(parent, name, x, y);
        UiBuild.Sprite(owner, UISprites.Button, width, height, 3);
        var button = owner.AddComponent<Button>();
        UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label"), TextGroup, textKey, width - 24, height - 18, 30, 4, UiBuild.TextDark);
        return button;
    }

    private readonly record struct ColumnParts(SceneObject SceneObject, Panel Panel, ScrollView View, GridLayout Grid, SceneObject Lock);

    /// <summary>
    /// All four values share one type, so swapping two arguments still compiles and would wire the
    /// wrong events; callers must keep the order Back, Switch, Reset, Buy.
    /// </summary>
    private readonly record struct ButtonIds(EventListener.Types Back, EventListener.Types Switch, EventListener.Types Reset, EventListener.Types Buy);
}
