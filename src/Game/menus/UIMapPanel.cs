using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The world map between levels: a horizontally scrolled strip of pages, one per package of each region in
/// catalogue order, under a header with the options, the upgrades, the maker's other games and the social login.
/// Every show and every change of the profile refreshes the buttons and scrolls to the level last started;
/// the buttons of pages far from the view are switched off.
/// </summary>
public sealed partial class UIMapPanel : UIBasePanel
{
    public const string SAVE_TUTORIALS_KEY = "SaveTutorials";
    public const string IMAGE_EFFECTS_KEY = "ImageEffectsEnabled";
    public const string SHOW_DEBUG_INFOS_KEY = "ShowDebugInfos";
    public const string RATE_APP_KEY = "PLAYER_RATE_APP";

    public Panel? headerPanel;
    public Panel? mapPanel;
    public ScrollView? mapDragPanel;
    public TableLayout? table;
    public ScrollBar? scrollBar;
    public Button? optionsButton;
    public Button? upgradeButton;
    public Button? gamesButton;
    public Button? facebookButton;
    public Button? clearProfileButton;
    public Button? gameMasterProfileButton;

    /// <summary>The debug row (unlock all, lock all, tutorial saving, image effects); test builds only.</summary>
    public SceneObject? debugButtons;

    private readonly List<UIMap> mapsList = [];
    private readonly Stack<UIMap> mapsPool = new();
    private Vector3 firstMapPosition;
    private Vector3 lastMapPosition;
    private Vector3 lastButtonsUpdateMapPosition;
    private bool isMapsButtonsEnabled = true;
    private bool saveTutorials;
    private bool imageEffectsEnabled;

    public override UIPanelType PanelType => UIPanelType.UIMapPanel;

    public override int MaxDepth => Depth + 2;

    public IReadOnlyList<UIMap> Maps => mapsList;

    public float MapsLength => Vector3.Distance(firstMapPosition, lastMapPosition);

    /// <summary>The view's offset along the strip, in the table's space.</summary>
    public Vector3 CurrentMapPosition => new(MapsLength * LastScrollPosition, firstMapPosition.Y, firstMapPosition.Z);

    public Vector3 FirstMapPosition => firstMapPosition;

    public Vector3 LastMapPosition => lastMapPosition;

    public float LastScrollPosition => scrollBar?.Value ?? 0f;

    public bool IsSavingTutorials => saveTutorials;

    public bool IsImageEffectsEnabled => imageEffectsEnabled;

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        if (mapPanel != null)
            mapPanel.Depth = depth + 1;
        if (headerPanel != null)
            headerPanel.Depth = depth + 2;
    }

    public override void Show()
    {
        base.Show();
        RefreshMaps();
        CorrectScrollPosition();
    }

    public override void Hide()
    {
        mapDragPanel?.ResetPosition();
        base.Hide();
    }

    /// <summary>The back key does nothing on the map.</summary>
    public override void OnEscape()
    {
    }

    public override void OnCurrentProfileChanged(Profile? aProfile)
    {
        RefreshMaps();
        CorrectScrollPosition();
    }

    /// <summary>The social login is offered while the player is not logged in.</summary>
    public override void OnFacebookLoginResult(bool isConnected) => UIExtensions.SetActive(facebookButton, !isConnected);

    /// <summary>Builds the strip anew from the catalogue, reusing the pages it had.</summary>
    public void GenerateMaps()
    {
        ClearMaps();
        var regions = RegionManager.GetRegions();
        for (var n = 0; n < regions.Length; n++)
        {
            var region = regions[n];
            foreach (var package in RegionManager.GetPackages(region))
            {
                var map = GetMap();
                if (map == null)
                    continue;
                map.sceneObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}{2:00}", n + 1, region, package);
                map.Init(region, package);
                mapsList.Add(map);
            }
        }
        RepositionTable();
    }

    public void RefreshMaps()
    {
        foreach (var map in mapsList)
            map.RefreshButtons();
    }

    /// <summary>Scrolls so that the level last started is in view, then asks for a visibility pass.</summary>
    public void CorrectScrollPosition()
    {
        FitViewToScreen();
        RepositionTable();
        var level = ProfileManager.CurrentProfile?.LastPlayedLevelInfo;
        if (level == null || table == null || mapDragPanel == null)
            return;
        var point = Vector3.Zero;
        foreach (var map in mapsList)
        {
            if (map.Region == level.Region && map.Package == level.Package)
            {
                point = map.GetLevelButtonPosition(level);
                break;
            }
        }
        var width = UIManager.Width;
        var bounds = mapDragPanel.ContentBounds;
        firstMapPosition = new Vector3(bounds.X + width * 0.5f, 0f, 0f);
        lastMapPosition = new Vector3(bounds.XMax - width * 0.5f, 0f, 0f);
        var focus = point + table.Transform.LocalPosition;
        var target = focus.X < firstMapPosition.X ? firstMapPosition
            : focus.X > lastMapPosition.X ? lastMapPosition
            : new Vector3(focus.X, 0f, focus.Z);
        var distance = Vector3.Distance(firstMapPosition, target);
        var value = distance > 0f && MapsLength > 0f ? distance / MapsLength : 0f;
        if (scrollBar != null)
            scrollBar.Value = value;
        else
            mapDragPanel.ScrollValue = new Vector2(value, 0f);
        lastButtonsUpdateMapPosition = CurrentMapPosition - new Vector3(width, 0f, 0f);
    }

    /// <summary>Level buttons take touches only while the strip is not gliding, so a throw does not open a level.</summary>
    public void CheckScrollMomentum()
    {
        var gliding = mapDragPanel != null && mapDragPanel.Momentum != Vector2.Zero;
        if (isMapsButtonsEnabled && gliding)
            DisableMapsButtons();
        else if (!isMapsButtonsEnabled && !gliding)
            EnableMapsButtons();
    }

    public void EnableMapsButtons()
    {
        isMapsButtonsEnabled = true;
        foreach (var map in mapsList)
            map.EnableButtons();
    }

    public void DisableMapsButtons()
    {
        isMapsButtonsEnabled = false;
        foreach (var map in mapsList)
            map.DisableButtons();
    }

    protected override void OnCreate()
    {
        saveTutorials = PreferenceStore.GetInt(SAVE_TUTORIALS_KEY, 1) == 1;
        imageEffectsEnabled = PreferenceStore.GetInt(IMAGE_EFFECTS_KEY, 1) == 1;
        base.OnCreate();
        FBManager.OnFacebookLogout.AddListener(OnFacebookLogout);
        BindHeader();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var testBuild = Build.TestBuild;
        UIExtensions.SetActive(clearProfileButton, testBuild);
        UIExtensions.SetActive(gameMasterProfileButton, testBuild);
        UIExtensions.SetActive(debugButtons, testBuild && PreferenceStore.GetInt(SHOW_DEBUG_INFOS_KEY, 0) != 0);
        GenerateMaps();
        CorrectScrollPosition();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        FitViewToScreen();
        CheckScrollMomentum();
        UpdateButtons();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        FBManager.OnFacebookLogout.RemoveListener(OnFacebookLogout);
    }

    private void OnFacebookLogout() => UIExtensions.SetActive(facebookButton, true);

    /// <summary>The visibility pass runs only once the view has moved half a screen since the last one.</summary>
    private void UpdateButtons()
    {
        var width = UIManager.Width;
        var current = CurrentMapPosition;
        if (Vector3.Distance(current, lastButtonsUpdateMapPosition) <= width * 0.5f)
            return;
        lastButtonsUpdateMapPosition = current;
        foreach (var map in mapsList)
        {
            if (map.IsVisible(this))
                map.ShowButtons();
            else
                map.HideButtons();
        }
    }

    private void FitViewToScreen()
    {
        if (mapDragPanel == null)
            return;
        var width = UIManager.Width;
        var view = mapDragPanel.ViewRect;
        if (width > 0f && view.Width != width)
            mapDragPanel.ViewRect = new UiRect(-width * 0.5f, view.Y, width, view.Height);
    }

    private void ClearMaps()
    {
        foreach (var map in mapsList)
        {
            map.Hide();
            mapsPool.Push(map);
        }
        mapsList.Clear();
    }

    private UIMap? GetMap()
    {
        if (mapsPool.TryPop(out var pooled))
        {
            pooled.Show();
            return pooled;
        }
        var template = ResourcesManager.GetUiTemplate(UIMap.TEMPLATE_NAME);
        if (template == null || table == null)
            return null;
        return SceneObject.Instantiate(template, table.Transform).GetComponent<UIMap>();
    }

    private void RepositionTable() => table?.Reposition();
}
