/*
 * Checks when the rate dialog is offered, what its two buttons leave behind, and how store
 * addresses are built and filtered. The constructor resets the game state, builds the UI sandbox
 * and puts an in-memory preference store and a recording URL opener into Services; Dispose takes
 * these down again. Offered asks for the dialog, runs three frames and reads the answer from the
 * UI, as ShowToRate's own result is not used.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class RateAppPanelTests : IDisposable
{
    private readonly UiSandbox ui;
    private readonly MemoryPreferenceStore preferences = new();
    private readonly FakeUrlOpener opener = new();

    public RateAppPanelTests()
    {
        GameState.Reset();
        ui = new UiSandbox();
        // Assigned after the sandbox is built, so these two are in force when a test begins.
        Services.Preferences = preferences;
        Services.UrlOpener = opener;
    }

    private static UIRateAppPanel Dialog => UIManager.GetPanel<UIRateAppPanel>() ?? throw new InvalidOperationException("No rate dialog.");

    public void Dispose()
    {
        ui.Dispose();
        Services.RestoreDefaults();
        GameState.Reset();
    }

    private bool Offered()
    {
        UIRateAppPanel.ShowToRate();
        ui.Frames(3);
        return UIManager.IsShown(UIPanelType.UIRateAppPanel);
    }

    [Fact]
    public void AfterOkTheDialogIsNeverOfferedAgain_AfterCancelItIs_AndOkOpensTheStorePage()
    {
        // Set before the first offer, because a build without a web store page never shows the
        // dialog.
        Build.settings.storePageUrl = "https://store.example/games/td";

        Assert.True(Offered());
        Assert.Equal("Enjoying the game?", Dialog.labelTitle!.Text);
        Dialog.OnCancel();
        ui.Frames(2);
        Assert.False(Dialog.IsShown);
        // Cancel leaves the preference at 0, which keeps the next offer open; OK writes 1.
        Assert.Equal(0, PreferenceStore.GetInt(UIRateAppPanel.RATE_APP_PREFERENCE_KEY));
        Assert.Empty(opener.Opened);

        Assert.True(Offered());
        Dialog.OnOk();
        ui.Frames(2);
        Assert.False(Dialog.IsShown);
        Assert.Equal(1, PreferenceStore.GetInt(UIRateAppPanel.RATE_APP_PREFERENCE_KEY));
        Assert.Equal(["https://store.example/games/td"], opener.Opened);

        Assert.False(Offered());
        // Putting the stored value back to 0 revives the offer, so the preference is what holds it
        // back.
        preferences.SetInt(UIRateAppPanel.RATE_APP_PREFERENCE_KEY, 0);
        Assert.True(Offered());
    }

    [Theory]
    [InlineData("")]
    [InlineData("market://details?id={0}")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address {0}")]
    [InlineData("https://store.example/{1}")]
    public void ABuildWithoutAWebStorePage_NeverOffersTheDialog(string storePage)
    {
        Build.settings.storePageUrl = storePage;
        Assert.False(Offered());
    }

    /// <summary>
    /// Escaping keeps the identifier inside its one query value: "&amp;" becomes %26 and cannot
    /// start a second parameter, "/" becomes %2F, and "#" becomes %23 and cannot cut the address
    /// short.
    /// </summary>
    [Theory]
    [InlineData("com.example.td", "https://store.example/app?id=com.example.td")]
    [InlineData("td&ref=evil x", "https://store.example/app?id=td%26ref%3Devil%20x")]
    [InlineData("../../other#frag", "https://store.example/app?id=..%2F..%2Fother%23frag")]
    public void TheIdentifierIsEscapedIntoTheStorePage(string appId, string expected) =>
        Assert.Equal(expected, UIRateAppPanel.StoreAddressOf("https://store.example/app?id={0}", appId));

    /// <summary>
    /// Being absolute is not enough: market and javascript addresses have a scheme too, and a
    /// rooted path can parse as a file address on Unix. Only http and https pass.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/a", true)]
    [InlineData("http://store.example/a", true)]
    [InlineData("market://details?id=x", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteWebAddressesAreOpened(string address, bool isWeb) =>
        Assert.Equal(isWeb, WebAddress.IsValid(address));

    private sealed class FakeUrlOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }

        public bool OpenMail(string receiver, string subject, string body) => false;
    }
}
