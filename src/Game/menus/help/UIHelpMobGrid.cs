/*
 * Pages through one region's mob list with a pool of reusable buttons and page markers. Show loads
 * the list and sets the page bounds, the arrow handlers move those bounds by a page, and each path
 * ends in GeneratePage, which rebuilds buttons and markers from the stored state. The bounds are
 * kept as mobs and turned back into positions with Array.IndexOf, so paging relies on a mob type
 * occurring once in a region's list. A profile change reruns GeneratePage alone, which refreshes
 * the buttons' known state without leaving the page.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The mob encyclopedia's grid: one region's mobs, a page of rows × columns at a time, the page arrows and a row of
/// page markers. It keeps its region and page while hidden; another region starts at its first page.
/// </summary>
public sealed class UIHelpMobGrid : CachedComponent
{
    public const string BUTTON_TEMPLATE_NAME = "UIHelpMobButton";
    public const string MARKER_TEMPLATE_NAME = "UIHelpMobPageMarker";

    public GridLayout? grid;
    public int maxRows = 3;
    public int maxCols = 3;
    public SceneObject? buttonLeft;
    public SceneObject? buttonRight;
    public SceneObject? markersParent;
    public float markersIndent = 50f;

    private readonly List<UIHelpMobButton> buttonsList = [];
    /// <summary>
    /// A button is either here, hidden, or in buttonsList; ClearGrid and GetButton move it between
    /// the two.
    /// </summary>
    private readonly Stack<UIHelpMobButton> buttonsPool = new();
    private readonly List<UIHelpMobPageMarker> markersList = [];
    private readonly Stack<UIHelpMobPageMarker> markersPool = new();
    /// <summary>
    /// Kept in a field so that OnDestroyed removes the same delegate instance that OnCreate added.
    /// </summary>
    private readonly Action<Profile?> onProfileChanged;

    private RegionTypes currentRegion = RegionTypes.Forest;
    private MobTypes[] mobsList = [];
    /// <summary>
    /// Both bounds are inclusive and must change together with currentPageIndex, which only decides
    /// the lit marker.
    /// </summary>
    private MobTypes pageFirstMob;
    private MobTypes pageLastMob;
    private int currentPageIndex;
    private int pageCount;

    public UIHelpMobGrid() => onProfileChanged = _ => GeneratePage();

    public RegionTypes CurrentRegion => currentRegion;

    public int CurrentPageIndex => currentPageIndex;

    public int PageCount => pageCount;

    /// <summary>The buttons of the page shown, in page order.</summary>
    public IReadOnlyList<UIHelpMobButton> Buttons => buttonsList;

    /// <summary>The page markers in use, first page first.</summary>
    public IReadOnlyList<UIHelpMobPageMarker> Markers => markersList;

    private int PageSize => maxRows * maxCols;

    public void Show(RegionTypes region)
    {
        // The length test lets the first Show through even for Forest, the initial value of
        // currentRegion, and makes a region that came back empty get looked up again.
        if (mobsList.Length > 0 && region == currentRegion)
            return;
        currentRegion = region;
        mobsList = MobManager.GetMobTypes(region);
        if (mobsList.Length == 0)
        {
            ClearGrid();
            return;
        }
        pageFirstMob = mobsList[0];
        pageLastMob = GetPageLastMob(pageFirstMob);
        // The float cast keeps the fraction for the rounding up: 20 mobs at 9 a page give 2.22, so
        // 3 pages, where integer division would give 2.
        pageCount = (int)MathF.Ceiling(mobsList.Length / (float)PageSize);
        currentPageIndex = 0;
        GeneratePage();
        UIExtensions.SetActive(buttonLeft, false);
        UIExtensions.SetActive(buttonRight, pageLastMob != mobsList[^1]);
    }

    public void OnLeftPage()
    {
        // Past this guard the first mob's index is at least 1, so the lookup of its predecessor
        // below stays in range.
        if (mobsList.Length == 0 || pageFirstMob == mobsList[0])
            return;
        currentPageIndex--;
        // The new last mob is read from the old first one, so this must run before pageFirstMob is
        // overwritten. With 20 mobs and 9 a page, going left from 18–19 gives last 17, then first
        // 9.
        pageLastMob = mobsList[Array.IndexOf(mobsList, pageFirstMob) - 1];
        pageFirstMob = GetPageFirstMob(pageLastMob);
        GeneratePage();
        UIExtensions.SetActive(buttonRight, true);
        UIExtensions.SetActive(buttonLeft, pageFirstMob != mobsList[0]);
    }

    public void OnRightPage()
    {
        if (mobsList.Length == 0 || pageLastMob == mobsList[^1])
            return;
        currentPageIndex++;
        pageFirstMob = mobsList[Array.IndexOf(mobsList, pageLastMob) + 1];
        pageLastMob = GetPageLastMob(pageFirstMob);
        GeneratePage();
        UIExtensions.SetActive(buttonRight, pageLastMob != mobsList[^1]);
        UIExtensions.SetActive(buttonLeft, true);
    }

    /// <summary>The page's button for a met mob of that type, for the tutorial's pointers.</summary>
    public UIHelpMobButton? GetMobButton(MobTypes mobType) =>
        buttonsList.FirstOrDefault(button => !button.IsLocked && button.MobType == mobType);

    public void GeneratePage()
    {
        ClearGrid();
        if (mobsList.Length == 0)
            return;
        var first = Array.IndexOf(mobsList, pageFirstMob);
        var last = Array.IndexOf(mobsList, pageLastMob);
        // The second condition ends a short last page: with first 18 and last 19 only two buttons
        // are filled.
        for (var i = 0; i < PageSize && first + i <= last; i++)
        {
            var index = first + i;
            var button = GetButton();
            if (button == null)
                continue;
            button.Init(mobsList[index]);
            // Numbered by place in the region's list, not on the page, so the second page of nine
            // starts at Mob#009.
            button.sceneObject.Name = string.Format(CultureInfo.InvariantCulture, "Mob#{0:000}", index);
            UIExtensions.SetActive(button.sceneObject, true);
        }
        if (grid != null)
        {
            grid.Enabled = true;
            grid.Reposition();
        }
        GenerateMarkers();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ProfileManager.OnCurrentProfileChanged.AddListener(onProfileChanged);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ProfileManager.OnCurrentProfileChanged.RemoveListener(onProfileChanged);
    }

    private void ClearGrid()
    {
        foreach (var button in buttonsList)
        {
            UIExtensions.SetActive(button.sceneObject, false);
            buttonsPool.Push(button);
        }
        buttonsList.Clear();
    }

    private UIHelpMobButton? GetButton()
    {
        var button = buttonsPool.Count > 0 ? buttonsPool.Pop() : Make<UIHelpMobButton>(BUTTON_TEMPLATE_NAME, grid?.SceneObject);
        if (button == null)
            return null;
        // Stays hidden until GeneratePage has given it its mob, so it does not appear with the
        // previous one.
        UIExtensions.SetActive(button.sceneObject, false);
        buttonsList.Add(button);
        return button;
    }

    private void GenerateMarkers()
    {
        ClearMarkers();
        // Centres the row on the parent's origin: three pages at an indent of 50 sit at -50, 0 and
        // 50, and a single page at 0.
        var x = markersIndent * (pageCount - 1) * -0.5f;
        for (var i = 0; i < pageCount; i++, x += markersIndent)
        {
            var marker = GetMarker();
            if (marker == null)
                continue;
            marker.transform.LocalPosition = new Vector3(x, 0f, 0f);
            marker.SetActiveState(i == currentPageIndex);
            UIExtensions.SetActive(marker.sceneObject, true);
        }
    }

    private void ClearMarkers()
    {
        foreach (var marker in markersList)
        {
            UIExtensions.SetActive(marker.sceneObject, false);
            markersPool.Push(marker);
        }
        markersList.Clear();
    }

    private UIHelpMobPageMarker? GetMarker()
    {
        var marker = markersPool.Count > 0 ? markersPool.Pop() : Make<UIHelpMobPageMarker>(MARKER_TEMPLATE_NAME, markersParent);
        if (marker == null)
            return null;
        UIExtensions.SetActive(marker.sceneObject, false);
        markersList.Add(marker);
        return marker;
    }

    /// <summary>
    /// The upper clamp lets the last page be short: from index 18 of 20 mobs, 18 + 9 - 1 = 26
    /// becomes 19.
    /// </summary>
    private MobTypes GetPageLastMob(MobTypes firstMob) => mobsList[Math.Min(Array.IndexOf(mobsList, firstMob) + PageSize - 1, mobsList.Length - 1)];

    private MobTypes GetPageFirstMob(MobTypes lastMob)
    {
        var index = Array.IndexOf(mobsList, lastMob);
        // A mob missing from the list falls back to the region's first one.
        return index < 0 ? mobsList[0] : mobsList[Math.Max(index - PageSize + 1, 0)];
    }

    private T? Make<T>(string templateName, SceneObject? parent) where T : Component
    {
        var template = ResourcesManager.GetUiTemplate(templateName);
        if (template == null)
            return null;
        var made = UiTools.AddChild(parent ?? sceneObject, template);
        var component = made.GetComponent<T>();
        // A template without the wanted component would leave a stray child under the parent, so
        // the new object is destroyed and the caller gets null, which it skips.
        if (component == null)
            SceneObject.Destroy(made);
        return component;
    }
}
