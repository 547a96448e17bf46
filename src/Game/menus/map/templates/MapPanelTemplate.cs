/*
 * Builds the world map screen and fills the fields of its UIMapPanel as the pieces are made. The
 * strip comes first, because the scroll bar is later attached to the strip's scroll view; the
 * header comes before the bar, which hangs under it. Header and profile buttons are only stored
 * here, and UIMapPanel.BindHeader connects those it handles. The debug row differs: DebugButton
 * connects each click at once to a method of the same UIMapPanel.
 */
using Engine;

namespace Game;

/// <summary>
/// The template "UIMapPanel": the scrolled strip of map pages filling the screen, a scroll bar along the bottom,
/// and the header along the top: the players and the stars won on the left, the other screens on the right.
/// Test builds add the profile tools at the bottom left and, when asked for, the debug row under the header.
/// </summary>
internal static class MapPanelTemplate
{
    /// <summary>
    /// MapButtons and the level and slots templates look up their captions in this group too, so
    /// changing it moves the texts of those screens as well.
    /// </summary>
    public const string TextGroup = "WorldMap";
    private const int HeaderHeight = 84;
    private const int HeaderButtonWidth = 176;
    private const int HeaderButtonHeight = 58;
    private const float Margin = 14f;
    private static readonly Color Backdrop = new(0.16f, 0.22f, 0.14f, 1f);

    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIMapPanel));
        var map = root.AddComponent<UIMapPanel>();
        UiBuild.Sprite(UiBuild.Child(root, "Backdrop"), UISprites.White, (int)UiBuild.FullScreen.X, (int)UiBuild.FullScreen.Y, 0, Backdrop)
            .Type = SpriteType.Simple;
        BuildStrip(root, map);
        var header = BuildHeader(root, map);
        BuildScrollBar(header, map);
        BuildTestTools(root, map);
        return root;
    }

    /// <summary>
    /// The view is 1280 by 720 around the strip's origin, and the table starts at its top-left
    /// corner (-640, 360). MapPageTemplate makes pages of that same size, so one page fills the
    /// view; the two sizes must change together.
    /// </summary>
    private static void BuildStrip(SceneObject root, UIMapPanel map)
    {
        var strip = UiBuild.Child(root, "Strip");
        map.mapPanel = strip.AddComponent<Panel>();
        var scroll = strip.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Horizontal;
        scroll.ViewRect = new UiRect(-640f, -360f, 1280f, 720f);
        scroll.WheelStep = 160f;
        var table = UiBuild.Child(strip, "Table", -640f, 360f);
        map.table = table.AddComponent<TableLayout>();
        scroll.Content = table.Transform;
        map.mapDragPanel = scroll;
    }

    /// <summary>On the header's panel, so it is drawn over the pages.</summary>
    private static void BuildScrollBar(SceneObject header, UIMapPanel map)
    {
        var bar = UiBuild.Child(header, "ScrollBar");
        UiBuild.Anchor(bar, Side.Bottom, 0f, 16f);
        var track = UiBuild.Sprite(bar, MapSprites.ScrollTrack, 560, 14, 10);
        var thumb = UiBuild.Sprite(UiBuild.Child(bar, "Thumb"), MapSprites.ScrollThumb, 140, 14, 11);
        var scrollBar = bar.AddComponent<ScrollBar>();
        scrollBar.Track = track;
        scrollBar.Thumb = thumb;
        // Needs BuildStrip to have run: until then mapDragPanel is null and this line throws.
        map.mapDragPanel!.HorizontalScrollBar = scrollBar;
        map.scrollBar = scrollBar;
    }

    /// <summary>
    /// Returns the header so that the scroll bar can be hung on it. Bar, Left and Right are all
    /// anchored 42 units below the top edge, half the header's height, so the bar's top meets the
    /// screen edge and children at y = 0 sit on its middle line.
    /// </summary>
    private static SceneObject BuildHeader(SceneObject root, UIMapPanel map)
    {
        var header = UiBuild.Child(root, "Header");
        map.headerPanel = header.AddComponent<Panel>();
        var bar = UiBuild.Child(header, "Bar");
        UiBuild.Anchor(bar, Side.Top, 0f, -HeaderHeight * 0.5f);
        UiBuild.Sprite(bar, MapSprites.Header, (int)UiBuild.FullScreen.X, HeaderHeight, 0);

        var left = UiBuild.Child(header, "Left");
        UiBuild.Anchor(left, Side.TopLeft, 0f, -HeaderHeight * 0.5f);
        map.slotsButton = HeaderButton(left, "Players", Margin + HeaderButtonWidth * 0.5f, "Players");
        var counter = UiBuild.Child(left, "Stars", Margin * 2f + HeaderButtonWidth + 90f);
        UiBuild.Sprite(UiBuild.Child(counter, "Icon", -56f), MapSprites.StarFull, 44, 44, 2);
        var experience = counter.AddComponent<UIExperienceCounter>();
        experience.displayType = UIExperienceCounter.DisplayType.MinMax;
        experience.labelCount = UiBuild.Label(UiBuild.Child(counter, "Count", 22f), 110, 44, 32, 2, UiBuild.TextLight, TextAlignment.Left);

        var right = UiBuild.Child(header, "Right");
        UiBuild.Anchor(right, Side.TopRight, 0f, -HeaderHeight * 0.5f);
        var step = HeaderButtonWidth + 10f;
        // Counted leftwards from the right edge: -14 - 88 = -102, then steps of 186 give -288,
        // -474 and -660. The last button therefore reaches 748 units in, which matters when adding
        // another beside the left group.
        var x = -Margin - HeaderButtonWidth * 0.5f;
        map.optionsButton = HeaderButton(right, "Options", x, "Options");
        map.upgradeButton = HeaderButton(right, "Upgrades", x - step, "Upgrades");
        map.gamesButton = HeaderButton(right, "Games", x - 2f * step, "Games");
        map.facebookButton = HeaderButton(right, "Login", x - 3f * step, "Login");
        return header;
    }

    /// <summary>
    /// Both groups are built without a condition; the debug row is handed over whole as
    /// debugButtons so the panel can treat it as one object.
    /// </summary>
    private static void BuildTestTools(SceneObject root, UIMapPanel map)
    {
        var profiles = UiBuild.Child(root, "ProfileTools");
        UiBuild.Anchor(profiles, Side.BottomLeft, 0f, 60f);
        map.clearProfileButton = MapButtons.Text(profiles, "ClearProfile", Margin + 90f, 0f, 180, 50, 3, "ClearProfile", 22);
        map.gameMasterProfileButton = MapButtons.Text(profiles, "GameMaster", Margin * 2f + 270f, 0f, 180, 50, 3, "GameMaster", 22);

        var debug = UiBuild.Child(root, "DebugRow");
        // The row's middle lies at -84 - 30 = -114, so buttons 50 high start 5 units below the
        // header. They are 146 wide and 150 apart, which leaves 4 between them.
        UiBuild.Anchor(debug, Side.TopRight, 0f, -HeaderHeight - 30f);
        DebugButton(debug, "UnlockAll", -75f, map.UnlockAll).Text = "Unlock All";
        DebugButton(debug, "LockAll", -225f, map.LockAll).Text = "Lock All";
        // This label and the next get no text here; UIMapPanel.ShowDebugStates writes their On or
        // Off wording, at binding and after each toggle.
        map.tutorialSavingLabel = DebugButton(debug, "TutorialSaving", -375f, map.ToggleTutorialSaving);
        map.imageEffectsLabel = DebugButton(debug, "ImageEffects", -525f, map.ToggleImageEffects);
        map.debugButtons = debug;
    }

    /// <summary>
    /// Fixes the size, depth and font that the header's buttons share; x is the button's centre,
    /// measured from the anchored group.
    /// </summary>
    private static Button HeaderButton(SceneObject parent, string name, float x, string textKey) =>
        MapButtons.Text(parent, name, x, 0f, HeaderButtonWidth, HeaderButtonHeight, 2, textKey, 26);

    /// <summary>The debug tools speak the developers' words, not the text tables'.</summary>
    private static Label DebugButton(SceneObject parent, string name, float x, Action onClick)
    {
        var owner = UiBuild.Child(parent, name, x);
        UiBuild.Sprite(owner, UISprites.Button, 146, 50, 3);
        owner.AddComponent<Button>().Clicked.Add(onClick);
        return UiBuild.Label(UiBuild.Child(owner, "Label"), 130, 36, 20, 4, UiBuild.TextDark);
    }
}
