using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>
/// The pages of the labels column: one shown at a time, turned by the page arrows round and round.
/// Each is built when first shown, so a page's widgets do nothing (nor warn) before it is seen.
/// </summary>
public sealed class DemoPages
{
    private readonly Func<SceneObject>[] builders;
    private readonly SceneObject?[] pages;

    public DemoPages(Func<SceneObject>[] builders)
    {
        this.builders = builders;
        pages = new SceneObject?[builders.Length];
        Show(0);
    }

    /// <summary>The page shown, from 0.</summary>
    public int Current { get; private set; }

    public string Caption => string.Create(CultureInfo.InvariantCulture, $"Page {Current + 1} / {pages.Length}");

    public void Turn(int by) => Show(((Current + by) % pages.Length + pages.Length) % pages.Length);

    private void Show(int page)
    {
        Current = page;
        pages[page] ??= builders[page]();
        for (var i = 0; i < pages.Length; i++)
            pages[i]?.SetActive(i == page);
    }
}
