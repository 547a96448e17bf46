/*
 * Fills one page of the world map with a picture and level buttons, and answers where a level lies
 * and whether the page is near enough to show. Init is the way in: it returns the old buttons to
 * the pool, sets the picture and takes a button for each level of the package. The list holds the
 * buttons in use and the pool the hidden ones, and the methods that act on buttons go through the
 * list alone. The page's origin is the middle of the picture's top edge, which the position sums
 * rely on.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One page of the world map: the picture of one package of a region with a button on each of its levels.
/// Buttons are pooled, so filling the page again reuses them.
/// </summary>
public sealed class UIMap : CachedComponent
{
    public const string TEMPLATE_NAME = "UIMap";

    public TextureWidget? texture;

    /// <summary>Parent of the buttons, at the picture's lower-left corner: a level's map position counts from there.</summary>
    public SceneObject? buttons;

    private readonly List<UILevelButton> levelButtonsList = [];
    private readonly Stack<UILevelButton> levelButtonsPool = new();
    private ObjectTemplate? buttonTemplate;
    private RegionTypes region;
    private int package;
    private bool isButtonsEnabled = true;

    public RegionTypes Region => region;

    public int Package => package;

    /// <summary>
    /// Zero without a texture widget, and the position and visibility sums below then work with
    /// zero.
    /// </summary>
    public int Width => texture?.Width ?? 0;

    public int Height => texture?.Height ?? 0;

    public IReadOnlyList<UILevelButton> LevelButtons => levelButtonsList;

    public void Init(RegionTypes aRegion, int aPackage)
    {
        Clear();
        region = aRegion;
        package = aPackage;
        // Region and package are joined without a separator: Forest and 1 give "Forest1".
        SetPicture(region.ToString() + package.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var level in RegionManager.GetLevels(region, package))
        {
            var button = TakeButton();
            // No button could be made, so this level is left out and the page goes on with the
            // next.
            if (button == null)
                continue;
            button.SetLevel(level);
            // A pooled button may come back with its hit area switched off, so touch is turned on
            // again.
            button.Enable();
            levelButtonsList.Add(button);
        }
    }

    public void RefreshButtons()
    {
        foreach (var button in levelButtonsList)
            button.Refresh();
    }

    public void ShowButtons()
    {
        foreach (var button in levelButtonsList)
            button.Show();
    }

    public void HideButtons()
    {
        foreach (var button in levelButtonsList)
            button.Hide();
    }

    public void EnableButtons() => SetButtonsEnabled(true);

    public void DisableButtons() => SetButtonsEnabled(false);

    public UILevelButton? GetLevelButton(LevelInfo? level)
    {
        foreach (var button in levelButtonsList)
        {
            // Compared by content, so a copy of the level's info finds the button too.
            if (button.LevelInfo != null && button.LevelInfo.IsEqualTo(level))
                return button;
        }
        return null;
    }

    /// <summary>The level's point in the table's space (the page's place plus the button's spot on the picture), or zero.</summary>
    public Vector3 GetLevelButtonPosition(LevelInfo? level)
    {
        var button = GetLevelButton(level);
        if (button == null)
            return Vector3.Zero;
        var local = button.transform.LocalPosition;
        // The button counts from the picture's lower left corner, the page from the middle of its
        // top edge. For a picture of 1000 by 600, a button at (300, 200) on a page at (2000, 0)
        // gives (2000 + 300 - 500, 200 - 600) = (1800, -400). Zero is also what a missing button
        // returns, so callers cannot tell the two apart.
        return transform.LocalPosition + new Vector3(local.X - Width * 0.5f, local.Y - Height, local.Z);
    }

    /// <summary>
    /// Two widths side by side touch at half their sum, so testing against the full sum counts a
    /// page as visible well before it comes into view. With a page of 1000 and a UIManager width of
    /// 1200, the limit is 2200 where 1100 would just touch.
    /// </summary>
    public bool IsVisible(UIMapPanel? mapPanel) =>
        mapPanel != null && Vector3.Distance(mapPanel.CurrentMapPosition, transform.LocalPosition) < Width + UIManager.Width;

    public void Show() => sceneObject.SetActive(true);

    public void Hide() => sceneObject.SetActive(false);

    public void unlockLevels()
    {
        // The levels go to the profile in the order RegionManager gave them, so the last button
        // has the last word. Only the profile changes here; the buttons' looks follow at their
        // next Refresh.
        foreach (var button in levelButtonsList)
            button.unlockLevel();
    }

    public void lockLevels()
    {
        foreach (var button in levelButtonsList)
            button.lockLevel();
    }

    /// <summary>
    /// Must run before Init: without the template and with an empty pool, TakeButton returns null
    /// and the page gets no buttons.
    /// </summary>
    protected override void OnCreate() => buttonTemplate = ResourcesManager.GetUiTemplate(LevelButtonTemplate.NAME);

    private void Clear()
    {
        foreach (var button in levelButtonsList)
        {
            // Hidden rather than destroyed; TakeButton shows it again and SetLevel then overwrites
            // its level, place and name.
            button.Hide();
            levelButtonsPool.Push(button);
        }
        levelButtonsList.Clear();
    }

    // A missing picture keeps the template's size, so the page still takes its place in the strip.
    private void SetPicture(string name)
    {
        if (texture == null)
            return;
        var picture = ResourcesManager.GetUiMapTexture(name);
        if (picture == null)
        {
            ZemDebug.LogWarning("No map picture " + name + "; the page shows none.");
            texture.TexturePath = null;
            return;
        }
        texture.TexturePath = ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_MAPS_TEXTURES_PATH, name);
        // The widget takes the picture's own size, and the Width and Height that the position sums
        // use come from it. The parent of the buttons moves along below, to keep map positions
        // counting from the lower left corner.
        texture.Width = picture.Width;
        texture.Height = picture.Height;
        if (buttons != null)
            buttons.Transform.LocalPosition = new Vector3(-picture.Width * 0.5f, -picture.Height, 0f);
    }

    private UILevelButton? TakeButton()
    {
        if (levelButtonsPool.TryPop(out var pooled))
        {
            pooled.Show();
            return pooled;
        }
        // Needed for a new button only; a pooled one already hangs under its parent.
        if (buttonTemplate == null || buttons == null)
            return null;
        return SceneObject.Instantiate(buttonTemplate, buttons.Transform).GetComponent<UILevelButton>();
    }

    private void SetButtonsEnabled(bool enabled)
    {
        if (enabled == isButtonsEnabled)
            return;
        foreach (var button in levelButtonsList)
        {
            if (enabled)
                button.Enable();
            else
                button.Disable();
        }
        isButtonsEnabled = enabled;
    }
}
