using Engine;

namespace Game;

/// <summary>
/// The friends' results on a level, a sub-panel of the level panel. Nothing on the desktop brings friends'
/// results, so the table is only cleared for another level and laid out again for the same one.
/// </summary>
public sealed class UIFriendsScoreTable : UIPanelObject
{
    public ScrollView? scrollView;
    public GridLayout? grid;

    private readonly List<UIUserLevelProgressInfo> userLevelProgressInfoList = [];
    private readonly Stack<UIUserLevelProgressInfo> userLevelProgressInfoPool = new();
    private ObjectTemplate? rowTemplate;
    private LevelInfo levelInfo = new();

    public IReadOnlyList<UIUserLevelProgressInfo> Rows => userLevelProgressInfoList;

    public void Initialize(LevelInfo level)
    {
        if (level.IsEqualTo(levelInfo))
        {
            Refresh();
            return;
        }
        levelInfo = new LevelInfo(level);
        Clear();
    }

    public override void Refresh()
    {
        base.Refresh();
        grid?.Reposition();
        scrollView?.ResetPosition();
    }

    public void Clear()
    {
        foreach (var row in userLevelProgressInfoList)
        {
            row.sceneObject.SetActive(false);
            userLevelProgressInfoPool.Push(row);
        }
        userLevelProgressInfoList.Clear();
    }

    /// <summary>A row for one more result: a pooled one brought back, or a new one under the grid.</summary>
    public UIUserLevelProgressInfo? GetUserLevelProgressInfo()
    {
        if (!userLevelProgressInfoPool.TryPop(out var row))
        {
            if (rowTemplate == null || grid == null)
                return null;
            row = SceneObject.Instantiate(rowTemplate, grid.Transform).GetComponent<UIUserLevelProgressInfo>();
            if (row == null)
                return null;
        }
        row.sceneObject.SetActive(true);
        userLevelProgressInfoList.Add(row);
        return row;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rowTemplate = ResourcesManager.GetUiTemplate(UIUserLevelProgressInfo.TEMPLATE_NAME);
    }
}
