/*
 * Builds in code the tower encyclopedia's panel, with one tree of tower buttons for each family
 * tab. Build makes the tabs first, then calls Tree once per family; the three trees lie on the
 * same spot, so one is left active and the others are switched off. Tree pairs a list of tower
 * types with the list of places by index, and Type turns a colour and a step into the enum member.
 * The info pane comes last and is handed to the panel, as are the trees and buttons.
 */
using Engine;

namespace Game;

/// <summary>
/// The template "UIHelpTowerPanel": the family tabs along the top, each family's tree (basic, improved and advanced
/// tower in a row, then its four specialisations of two steps each), the info pane on the right, Back and Switch at
/// the bottom. The arrow towers' tab is the one shown first.
/// </summary>
internal static class HelpTowerPanelTemplate
{
    private const string TextGroup = HelpMobPanelTemplate.TextGroup;
    private const int FamilyTabGroup = 3102;
    /// <summary>
    /// Among the specialisations the places are 100 apart across and 90 down, so a plate of 84
    /// leaves gaps of 16 and 6. A plate above 90 would overlap the one below it.
    /// </summary>
    private const int PlateSize = 84;
    private const int IconSize = 72;
    private const float TreeX = -290f;
    private const float TreeY = -20f;

    // Where the tree's towers stand around its centre: the line's first three in a row, then each specialisation's two steps.
    private static readonly (float X, float Y)[] Places =
    [
        (-210f, 0f), (-110f, 0f), (-10f, 0f),
        (110f, 135f), (210f, 135f), (110f, 45f), (210f, 45f), (110f, -45f), (210f, -45f), (110f, -135f), (210f, -135f),
    ];

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIHelpTowerPanel));
        var panel = root.AddComponent<UIHelpTowerPanel>();
        var box = HelpTemplateParts.Box(root, TextGroup, "TowersTitle");

        var arrowTab = HelpTemplateParts.Tab(box, "Arrow", -500f, HelpTemplateParts.TabsY, 220, 58, TextGroup, "ArrowTowers", FamilyTabGroup);
        var cannonTab = HelpTemplateParts.Tab(box, "Cannon", -270f, HelpTemplateParts.TabsY, 220, 58, TextGroup, "CannonTowers", FamilyTabGroup);
        var mageTab = HelpTemplateParts.Tab(box, "Mage", -40f, HelpTemplateParts.TabsY, 220, 58, TextGroup, "MageTowers", FamilyTabGroup);
        // The lit tab has to agree with the tree left active further down. To start with another
        // family, change both.
        arrowTab.Value = true;
        panel.buttonArrow = arrowTab.SceneObject.GetComponent<Button>();
        panel.buttonCannon = cannonTab.SceneObject.GetComponent<Button>();
        panel.buttonMage = mageTab.SceneObject.GetComponent<Button>();

        // The last argument is the colour part of the enum names: "Red" makes this tree hold
        // Tower_Red_L1 and its successors.
        panel.arrowTowers = Tree(box, "ArrowTowers", "Red");
        panel.cannonTowers = Tree(box, "CannonTowers", "Green");
        panel.mageTowers = Tree(box, "MageTowers", "Blue");
        UIExtensions.SetActive(panel.cannonTowers, false);
        UIExtensions.SetActive(panel.mageTowers, false);

        HelpTemplateParts.PaneFrame(box);
        panel.towerInfo = BuildInfo(box);

        panel.buttonBack = HelpTemplateParts.TextButton(box, "Back", -430f, HelpTemplateParts.BottomY, 240, 60, TextGroup, "Back");
        panel.buttonSwitch = HelpTemplateParts.TextButton(box, "Switch", 430f, HelpTemplateParts.BottomY, 240, 60, TextGroup, "ToMobs");
        return root;
    }

    private static UITowersTree Tree(SceneObject box, string name, string colour)
    {
        var owner = UiBuild.Child(box, name, TreeX, TreeY);
        var tree = owner.AddComponent<UITowersTree>();
        // The order must match Places entry for entry, since the loop below uses one index for
        // both. Index 3, MultiShot_1, lands at (110, 135) and index 4, MultiShot_2, beside it at
        // (210, 135). A type added here without a place would run past the end of Places and
        // throw.
        TowerTypes[] types =
        [
            Type(colour, "L1"), Type(colour, "L2"), Type(colour, "L3"),
            Type(colour, "MultiShot_1"), Type(colour, "MultiShot_2"), Type(colour, "HighDamage_1"), Type(colour, "HighDamage_2"),
            Type(colour, "Branch_1_1"), Type(colour, "Branch_1_2"), Type(colour, "Branch_2_1"), Type(colour, "Branch_2_2"),
        ];
        tree.buttons = new UIHelpTowerButton?[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            var entry = UiBuild.Child(owner, types[i].ToString(), Places[i].X, Places[i].Y);
            var button = entry.AddComponent<UIHelpTowerButton>();
            button.towerType = types[i];
            (button.towerIcon, button.highlight) = HelpTemplateParts.Entry(entry, PlateSize, IconSize);
            // Entry starts the icon as a plain white sprite; this replaces it with the picture for
            // a tower that is not accessible, so an entry has a fitting look before any profile is
            // consulted.
            button.towerIcon.SpriteName = HelpIcons.Name(types[i].ToString(), isAccessable: false);
            tree.buttons[i] = button;
        }
        return tree;
    }

    /// <summary>
    /// Type("Red", "L1") parses "Tower_Red_L1". Enum.Parse throws on a name that is no member, so
    /// renaming a tower type breaks the building of the panel and not just one button.
    /// </summary>
    private static TowerTypes Type(string colour, string step) => Enum.Parse<TowerTypes>("Tower_" + colour + "_" + step);

    private static UITowerInfo BuildInfo(SceneObject box)
    {
        var infoObject = UiBuild.Child(box, "Info", HelpTemplateParts.PaneX, HelpTemplateParts.PaneY);
        var info = infoObject.AddComponent<UITowerInfo>();
        var pane = UiBuild.Child(infoObject, "Pane");
        info.panel = pane.AddComponent<Panel>();
        var halfHeight = HelpTemplateParts.PaneHeight * 0.5f;
        // With a pane 400 high the halves are 200: the title sits at 164, the rows start at 110
        // and the description is centred at -140.
        info.title = UiBuild.Label(UiBuild.Child(infoObject, "Title", 0f, halfHeight - 36f), HelpTemplateParts.PaneWidth - 40, 44, 34, 4, UiBuild.TextLight);
        info.attributesBox = HelpTemplateParts.Rows(pane, halfHeight - 90f, 24);
        // The text box is 96 high and so covers -188 to -92, which leaves 12 above the pane's
        // lower edge. Longer texts shrink to fit instead of running out of the frame.
        info.description = UiBuild.Label(UiBuild.Child(pane, "Description", 0f, -halfHeight + 60f), HelpTemplateParts.PaneWidth - 40, 96, 22, 4,
            UiBuild.TextLight, overflow: LabelOverflow.ShrinkContent);
        return info;
    }
}
