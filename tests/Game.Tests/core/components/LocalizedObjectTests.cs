/*
 * Checks when a LocalizedObject refreshes its text, using a Label that counts its UpdateText
 * calls. The first refresh comes with adding the component, without a frame stepped. After that
 * each language change adds one for a living object, even an inactive one, so hidden ends at 3
 * while the destroyed one stays at 2.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class LocalizedObjectTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EnablingRefreshesTheTexts_AndEveryLivingObjectHearsALanguageChange_EnabledOrNot()
    {
        var shown = new SceneObject("shown").AddComponent<Label>();
        var hiddenObject = new SceneObject("hidden");
        var hidden = hiddenObject.AddComponent<Label>();
        Assert.Equal(1, shown.Refreshes);
        Assert.Equal(1, hidden.Refreshes);

        hiddenObject.SetActive(false);
        LanguageManager.RaiseLanguageChanged();
        Assert.Equal(2, shown.Refreshes);
        Assert.Equal(2, hidden.Refreshes);

        SceneObject.Destroy(shown.SceneObject);
        game.Frame();
        LanguageManager.RaiseLanguageChanged();
        Assert.Equal(2, shown.Refreshes);
        Assert.Equal(3, hidden.Refreshes);
    }

    private sealed class Label : LocalizedObject
    {
        public int Refreshes { get; private set; }

        public override void UpdateText() => Refreshes++;
    }
}
