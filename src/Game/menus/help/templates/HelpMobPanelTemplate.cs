/*
 * Builds in code the scene objects behind the mob encyclopedia's templates. Build makes the whole
 * panel and wires its parts together, while BuildButton and BuildMarker make the small pieces that
 * go by the template names held in UIHelpMobGrid. Order matters within Build: the grid comes
 * before the page arrows, because their clicks call its methods, and it is then handed the arrows'
 * scene objects. Positions count from the centre of the parent.
 */
using Engine;

namespace Game;

/// <summary>
/// The templates of the mob encyclopedia: the panel ("UIHelpMobPanel") with the region tabs along the top, the 3 by 3
/// grid between its page arrows with the page dots below, the info pane on the right and Back and Switch at the
/// bottom; a grid entry ("UIHelpMobButton") and a page dot ("UIHelpMobPageMarker").
/// </summary>
internal static class HelpMobPanelTemplate
{
    public const string TextGroup = "Encyclopedia";
    /// <summary>
    /// Toggles that share this number form one radio group. The tower panel's tabs use 3102, which
    /// keeps the two panels' choices apart.
    /// </summary>
    private const int RegionTabGroup = 3101;
    private const float GridX = -290f;
    private const float GridY = -20f;
    private const int CellSize = 120;
    private const int PlateSize = 104;

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIHelpMobPanel));
        var panel = root.AddComponent<UIHelpMobPanel>();
        var box = HelpTemplateParts.Box(root, TextGroup, "MobsTitle");

        // The tabs are 260 wide and stand 280 apart, which leaves gaps of 20.
        panel.buttonForest = RegionTab(box, RegionTypes.Forest, -420f);
        panel.buttonSwamp = RegionTab(box, RegionTypes.Swamp, -140f);
        panel.buttonIcyMountains = RegionTab(box, RegionTypes.IcyMountains, 140f);
        panel.buttonVolcanicArea = RegionTab(box, RegionTypes.VolcanicArea, 420f);

        var grid = BuildGrid(box);
        panel.mobGrid = grid;
        // Three cells of 120 reach 180 to either side of the grid's centre, and 44 more clears
        // half the arrow's width (24) with 20 to spare. The arrows so stand at -290 - 180 - 44 =
        // -514 and -290 + 180 + 44 = -66.
        panel.buttonLeftPage = Arrow(box, "LeftPage", GridX - CellSize * 1.5f - 44f, HelpSprites.ArrowLeft, grid.OnLeftPage);
        panel.buttonRightPage = Arrow(box, "RightPage", GridX + CellSize * 1.5f + 44f, HelpSprites.ArrowRight, grid.OnRightPage);
        grid.buttonLeft = panel.buttonLeftPage.SceneObject;
        grid.buttonRight = panel.buttonRightPage.SceneObject;

        HelpTemplateParts.PaneFrame(box);
        panel.mobInfo = BuildInfo(box);

        panel.buttonBack = HelpTemplateParts.TextButton(box, "Back", -430f, HelpTemplateParts.BottomY, 240, 60, TextGroup, "Back");
        panel.buttonSwitch = HelpTemplateParts.TextButton(box, "Switch", 430f, HelpTemplateParts.BottomY, 240, 60, TextGroup, "ToTowers");
        return root;
    }

    public static SceneObject BuildButton()
    {
        var root = new SceneObject(UIHelpMobGrid.BUTTON_TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        var button = root.AddComponent<UIHelpMobButton>();
        (button.mobIcon, button.highlight) = HelpTemplateParts.Entry(root, PlateSize, 88);
        return root;
    }

    public static SceneObject BuildMarker()
    {
        var root = new SceneObject(UIHelpMobGrid.MARKER_TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        var marker = root.AddComponent<UIHelpMobPageMarker>();
        // Both dots have the same spot, size and depth and neither is hidden here, so the marker
        // reads as lit or unlit only once one of them is switched off.
        marker.point = UiBuild.Sprite(UiBuild.Child(root, "Point"), HelpSprites.Marker, 20, 20, 3).SceneObject;
        marker.pointLight = UiBuild.Sprite(UiBuild.Child(root, "PointLight"), HelpSprites.MarkerLit, 20, 20, 3).SceneObject;
        return root;
    }

    private static Button RegionTab(SceneObject box, RegionTypes region, float x)
    {
        // The region's enum name serves as both object name and text key, so renaming a member of
        // RegionTypes also calls for a matching text entry.
        var tab = HelpTemplateParts.Tab(box, region.ToString(), x, HelpTemplateParts.TabsY, 260, 58, TextGroup, region.ToString(), RegionTabGroup);
        var regionToggle = tab.SceneObject.AddComponent<UIHelpMobRegionToggle>();
        regionToggle.toggle = tab;
        regionToggle.region = region;
        // Tab adds its Toggle to the object on which TextButton has already put a Button, so this
        // lookup finds one.
        return tab.SceneObject.GetComponent<Button>()!;
    }

    private static UIHelpMobGrid BuildGrid(SceneObject box)
    {
        var owner = UiBuild.Child(box, "Grid", GridX, GridY);
        var grid = owner.AddComponent<UIHelpMobGrid>();
        // One cell left and one up from the centre is the middle of the top left cell in a 3 by 3
        // block.
        var cells = UiBuild.Child(owner, "Cells", -CellSize, CellSize);
        var layout = cells.AddComponent<GridLayout>();
        // The column count belongs to the grid component, but the offsets here and the arrows'
        // places are worked out for three columns, so a change of maxCols must be followed by
        // hand.
        layout.MaxPerLine = grid.maxCols;
        layout.CellWidth = CellSize;
        layout.CellHeight = CellSize;
        // Entries are ordered by the names of their objects, so whoever names them decides their
        // places.
        layout.SortByName = true;
        grid.grid = layout;
        // Three rows end 180 below the centre; the dots go 28 lower, at -208.
        grid.markersParent = UiBuild.Child(owner, "Markers", 0f, -CellSize * 1.5f - 28f);
        grid.markersIndent = 36f;
        return grid;
    }

    private static Button Arrow(SceneObject box, string name, float x, string sprite, Action onClick)
    {
        var owner = UiBuild.Child(box, name, x, GridY);
        UiBuild.Sprite(owner, sprite, 48, 64, 3);
        var button = owner.AddComponent<Button>();
        button.Clicked.Add(onClick);
        return button;
    }

    private static UIMobInfo BuildInfo(SceneObject box)
    {
        var infoObject = UiBuild.Child(box, "Info", HelpTemplateParts.PaneX, HelpTemplateParts.PaneY);
        var info = infoObject.AddComponent<UIMobInfo>();
        var pane = UiBuild.Child(infoObject, "Pane");
        info.panel = pane.AddComponent<Panel>();
        // The title hangs on the info object and not on the pane, so hiding the pane does not hide
        // the title.
        info.title = UiBuild.Label(UiBuild.Child(infoObject, "Title", 0f, HelpTemplateParts.PaneHeight * 0.5f - 36f), HelpTemplateParts.PaneWidth - 40, 44, 34, 4, UiBuild.TextLight);
        info.attributesBox = HelpTemplateParts.Rows(pane, HelpTemplateParts.PaneHeight * 0.5f - 90f, 26);
        return info;
    }
}
