using System.Text;
using Engine;

namespace Game;

/// <summary>A label that shows the last lines added to it, newest at the bottom.</summary>
public sealed class UITextList : CachedComponent
{
    public Label? label;

    /// <summary>Lines kept; older ones drop off the top.</summary>
    public int maxLines = 12;

    private readonly Queue<string> lines = new();
    private readonly StringBuilder text = new();

    public int Count => lines.Count;

    public void Add(string line)
    {
        lines.Enqueue(line);
        while (lines.Count > Math.Max(1, maxLines))
            lines.Dequeue();
        if (label == null)
            return;
        text.Clear();
        foreach (var kept in lines)
        {
            if (text.Length > 0)
                text.Append('\n');
            text.Append(kept);
        }
        label.Text = text.ToString();
    }

    protected override void OnCreate() => label ??= GetComponent<Label>();
}
