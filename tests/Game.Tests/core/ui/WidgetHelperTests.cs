/*
 * Exercises the interface helpers in a headless game: grid centring, guarded activation, attribute
 * rows and their pool, label alignment by language, and components that size or remove themselves.
 * xUnit makes a new instance for each test case, so each one gets a fresh sandbox. The field
 * initialiser builds that sandbox before the constructor resets the game state, and Dispose resets
 * the state again before the sandbox goes. Tests also touch static state such as the log lines,
 * the current language and the registered templates, which is why the class joins the "Game"
 * collection: xUnit does not run classes of one collection in parallel.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class WidgetHelperTests : IDisposable
{
    private readonly UiSandbox ui = new();

    public WidgetHelperTests() => GameState.Reset();

    public void Dispose()
    {
        // The state is reset while the sandbox's game still exists; disposing of the sandbox comes
        // last.
        GameState.Reset();
        ui.Dispose();
    }

    /// <summary>
    /// With 3 per line and 5 items, the last line holds 2 and has one free place, so items 3 and 4
    /// move by half of 100, which is 50. With 4 items two places are free and the last one moves by
    /// 100. A full last line, a single line that is not full (3, 2) and a limit of 0 give no
    /// offset.
    /// </summary>
    [Theory]
    [InlineData(3, 4, new[] { 0f, 0f, 0f, 100f })]
    [InlineData(3, 5, new[] { 0f, 0f, 0f, 50f, 50f })]
    [InlineData(3, 6, new[] { 0f, 0f, 0f, 0f, 0f, 0f })]
    [InlineData(3, 7, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 100f })]
    [InlineData(3, 2, new[] { 0f, 0f })]
    [InlineData(0, 5, new[] { 0f, 0f, 0f, 0f, 0f })]
    public void TheIncompleteLastLineIsCentred_ByHalfACellPerFreePlace(int perLine, int count, float[] offsets)
    {
        var grid = new SceneObject("grid").AddComponent<GridLayout>();
        grid.MaxPerLine = perLine;
        grid.CellWidth = 100f;

        Assert.Equal(offsets, Enumerable.Range(0, count).Select(index => UIGridExtension.GetOffset(grid, index, count)));
    }

    [Fact]
    public void AColumnGridCentresByItsCellHeight_WhenTheGridAsksForIt()
    {
        var gridObject = new SceneObject("grid");
        var grid = gridObject.AddComponent<GridLayout>();
        // In a vertical grid of 2 per line the third item stands alone in the second column. One
        // free place of height 60 moves it by 30, and the sign is negative because the column runs
        // downward.
        grid.Arrangement = GridArrangement.Vertical;
        grid.MaxPerLine = 2;
        grid.CellHeight = 60f;
        grid.CenterIncompleteLines = true;
        // The helper is plugged in as the grid's own callback here, so the refresh has to reach it
        // through the layout, unlike the direct calls in the test above.
        grid.LineOffset = UIGridExtension.GetOffset;
        for (var i = 0; i < 3; i++)
            new SceneObject("item" + i).Transform.SetParent(gridObject.Transform, false);

        UIExtensions.Refresh(grid);

        Assert.Equal(-30f, gridObject.Transform.GetChild(2).LocalPosition.Y);
    }

    [Fact]
    public void GuardedActivationOfAMissingOrDestroyedObject_IsLoggedAndAnswersFalse()
    {
        var gone = new SceneObject("gone");
        // Leaves a reference that is not null but whose object is destroyed, the second kind of
        // missing target beside plain null.
        SceneObject.DestroyImmediate(gone);

        UIExtensions.SetActive(gone, true);
        // The cast picks the overload that takes a Component.
        UIExtensions.SetActive((Component?)null, false);
        UIExtensions.Refresh(null);

        Assert.False(UIExtensions.GetActive(gone));
        // Four lines stand for four guarded calls: two activations, the refresh of null, and
        // GetActive in the assertion just above. Moving this count before that assertion would
        // change the number.
        Assert.Equal(4, ZemDebug.Lines.Count(line => line.Contains("ObjectDisposedException", StringComparison.Ordinal)));
    }

    [Fact]
    public void AttributeRows_SkipEmptyAndNoneTexts_StackDownward_AndComeBackFromThePool()
    {
        var box = MakeBox(precached: 0);

        box.AddAttribute("None", "1");
        box.AddAttribute("", "1");
        Assert.Equal(0, box.AttributesCount);

        box.AddAttribute("Damage", "12", "icon_gold");
        box.AddAttribute("Range", "3", dots: true);
        box.AddAttribute("Speed", "1.5");
        // The row objects are kept in an array so that the last assertion can tell reused rows
        // from new ones.
        var rows = box.content!.Transform.Children.Select(child => child.SceneObject.GetComponent<UIAttributeLabel>()!).ToArray();
        Assert.Equal(3, box.AttributesCount);
        // The first row sits at the vertical padding of 10 and each next one is 58 lower: 10, -48,
        // -106.
        Assert.Equal(new[] { 10f, -48f, -106f }, rows.Select(row => row.Transform.LocalPosition.Y));
        // Equals the header's width of 700 less the side padding of 25 taken twice.
        Assert.Equal(650, rows[0].Width);
        Assert.True(rows[0].typeSprite!.Enabled);
        Assert.False(rows[2].typeSprite!.Enabled);
        Assert.True(rows[1].labelCenter!.SceneObject.ActiveSelf);
        Assert.False(rows[0].labelCenter!.SceneObject.ActiveSelf);

        box.ClearContent();
        box.AddAttribute("Armor", "2");
        box.AddAttribute("Health", "40");
        box.AddAttribute("Gold", "5");

        Assert.Equal(3, box.content.Transform.childCount);
        Assert.Equal(3, box.AttributesCount);
        // The search runs over the rows captured before clearing, so Single throws unless a reused
        // row now carries "Armor". It was added first after the clearing, so it is back at 10,
        // whichever object the pool handed out.
        Assert.Equal(10f, rows.Single(row => row.labelLeft!.Text == "Armor").Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(10, 16)]
    [InlineData(200, 144)]
    [InlineData(40, 40)]
    public void ARowsFontSizeIsHeldWithin16And144_AndSizesItsIcon(int wanted, int given)
    {
        // The row comes from the template registered by the sandbox, so its labels and icon are
        // already wired.
        var row = UiTools.AddChild(new SceneObject("parent"), ResourcesManager.GetUiTemplate(UIAttributeBox.ROW_TEMPLATE_NAME)!)
            .GetComponent<UIAttributeLabel>()!;

        row.FontSize = wanted;

        Assert.Equal(given, row.FontSize);
        Assert.Equal(given, row.labelRight!.Height);
        Assert.Equal(given, row.typeSprite!.Width);
    }

    [Fact]
    public void ALabelThatFollowsTheLanguage_RightAlignsForArabicOnly()
    {
        ui.Game.WriteResource("Localization/languages.xml", "<languages><English>english</English><Arabic>arabic</Arabic></languages>");
        ui.Game.WriteResource("Localization/english.xml", "<english><Language><English>English</English></Language></english>");
        ui.Game.WriteResource("Localization/arabic.xml", "<arabic><Language><English>الإنجليزية</English></Language></arabic>");
        // The constructor's reset ran before these language files were written, so the state is
        // reset once more with them in place.
        GameState.Reset();
        var owner = new SceneObject("label");
        var label = owner.AddComponent<Label>();
        // Set before the aligner is added: this is the alignment that must come back when Arabic
        // is left.
        label.Alignment = TextAlignment.Center;
        owner.AddComponent<UIArabicLabelAligner>();
        owner.AddComponent<UILocalizedLabel>();
        Assert.Equal("English", label.Text);

        LanguageManager.ChangeLanguage("Arabic");
        Assert.Equal(TextAlignment.Right, label.Alignment);
        Assert.Equal("الإنجليزية", label.Text);

        LanguageManager.ChangeLanguage("English");
        Assert.Equal(TextAlignment.Center, label.Alignment);
    }

    [Fact]
    public void AFitterSizesTheHitAreaToItsWidget_AndATemplateLoaderRemovesItself()
    {
        var owner = new SceneObject("fitted");
        var widget = owner.AddComponent<Widget>();
        widget.Width = 320;
        widget.Height = 90;
        owner.AddComponent<HitArea>();
        owner.AddComponent<UIWidgetFitter>();
        // No frame has run yet, so the fitting has to happen while the component is being added.
        Assert.Equal(new Vector2(320f, 90f), owner.GetComponent<HitArea>()!.Size);

        // Registered under the full path, while the loader is given only "Banner". No template is
        // registered for "Missing", and that loader must remove itself all the same.
        ObjectTemplates.Register("Templates/UI/Banner", () => new SceneObject("banner"));
        // Built as a template would be, so the name is in place before the creation hook.
        var loaders = new[] { "Banner", "Missing" }.Select(name => new ObjectTemplate("loader", () =>
        {
            var loader = new SceneObject("loader " + name);
            loader.AddComponent<UITemplateLoader>().templateName = name;
            return loader;
        }).Instantiate()).ToArray();
        ui.Game.Frame();
        Assert.All(loaders, loader => Assert.False(loader.IsAlive()));
        Assert.NotNull(SceneObject.Find("banner"));
    }

    /// <summary>
    /// Wires a box by hand. The header width of 700 and the padding of (25, 10) are the inputs
    /// behind the row width and positions asserted above, so changing them changes those numbers.
    /// </summary>
    private static UIAttributeBox MakeBox(int precached)
    {
        var owner = new SceneObject("box");
        var header = new SceneObject("header");
        header.Transform.SetParent(owner.Transform, false);
        var content = new SceneObject("content");
        content.Transform.SetParent(owner.Transform, false);
        var box = owner.AddComponent<UIAttributeBox>();
        box.labelHeader = header.AddComponent<Label>();
        box.labelHeader.Width = 700;
        box.widget = owner.AddComponent<Widget>();
        box.content = content;
        box.precachedLabels = precached;
        box.labelsPadding = new Vector2(25f, 10f);
        // The padding came after the creation hook; clearing starts the rows at it.
        box.ClearContent();
        return box;
    }
}
