using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A titled box of attribute rows made from the pooled row template "UIAttributeLabel": rows stack
/// downward and the box grows with them; cleared rows go back to the pool and are used again.
/// </summary>
public sealed class UIAttributeBox : LocalizedObject
{
    public const string ROW_TEMPLATE_NAME = "UIAttributeLabel";

    private const string NoneText = "None";

    public Widget? widget;
    public Label? labelHeader;
    public SceneObject? content;
    public int precachedLabels;
    public int labelsFontSize = 48;
    public Color labelsTextColor = Color.black;
    public Color labelsDotsColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color labelsValueColor = Color.red;

    /// <summary>x: side margin of a row; y: the gap between rows and above the first.</summary>
    public Vector2 labelsPadding;

    public float nextBoxOffset = 1f;
    public int labelWidth = 650;

    private readonly List<UIAttributeLabel> labelList = new();
    private readonly Stack<UIAttributeLabel> labelPool = new();
    private ObjectTemplate? rowTemplate;
    private float nextLabelOffset;

    public string Title
    {
        get => labelHeader?.Text ?? string.Empty;
        set
        {
            if (labelHeader != null)
                labelHeader.Text = value;
        }
    }

    public int AttributesCount => labelList.Count;

    /// <summary>Every row in use goes back to the pool.</summary>
    public void ClearContent()
    {
        foreach (var row in labelList)
        {
            UIExtensions.SetActive(row, false);
            labelPool.Push(row);
        }
        labelList.Clear();
        nextLabelOffset = labelsPadding.Y;
    }

    /// <summary>Adds a row below the others; an empty text, or "None", adds nothing.</summary>
    public void AddAttribute(string? text, string value, string icon = UIAttributeLabel.NoIcon, bool dots = false)
    {
        if (string.IsNullOrEmpty(text) || text == NoneText)
            return;
        var row = GetLabel();
        if (row == null)
            return;
        row.ShowAsAttribute(dots);
        row.Set(text, value, icon);
        row.Width = labelWidth;
        CorrectLayout(row);
    }

    /// <summary>A row ready for use, from the pool before a new one; null without either.</summary>
    public UIAttributeLabel? GetLabel()
    {
        UIAttributeLabel? row;
        if (labelPool.Count > 0)
        {
            row = labelPool.Pop();
            UIExtensions.SetActive(row, true);
        }
        else
        {
            row = MakeRow();
        }
        if (row == null)
            return null;
        var headerWidth = labelHeader?.Width ?? 0;
        row.Width = headerWidth - (int)MathF.Round(2f * labelsPadding.X);
        row.FontSize = labelsFontSize;
        row.TextColor = labelsTextColor;
        row.DotsColor = labelsDotsColor;
        row.ValueColor = labelsValueColor;
        labelList.Add(row);
        return row;
    }

    /// <summary>Places the row at the next offset and grows the box around all rows.</summary>
    public void CorrectLayout(UIAttributeLabel row)
    {
        row.Transform.LocalPosition = new Vector3(0f, nextLabelOffset, 0f);
        nextLabelOffset -= row.Height + labelsPadding.Y;
        if (widget == null)
            return;
        var headerY = labelHeader != null ? MathF.Abs(labelHeader.Transform.LocalPosition.Y) : 0f;
        var headerHeight = labelHeader?.Height ?? 0;
        widget.Height = (int)MathF.Round(nextBoxOffset * (headerY + headerHeight + MathF.Abs(nextLabelOffset)));
    }

    public void PrecacheLabels()
    {
        if (rowTemplate == null)
            return;
        for (var i = 0; i < precachedLabels; i++)
        {
            var row = MakeRow();
            if (row == null)
                return;
            UIExtensions.SetActive(row, false);
            labelPool.Push(row);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rowTemplate = ResourcesManager.GetUiTemplate(ROW_TEMPLATE_NAME);
        PrecacheLabels();
        nextLabelOffset = labelsPadding.Y;
    }

    private UIAttributeLabel? MakeRow()
    {
        if (rowTemplate == null)
            return null;
        var parent = content ?? sceneObject;
        return UiTools.AddChild(parent, rowTemplate).GetComponent<UIAttributeLabel>();
    }
}
