/*
 * Drives FBManager by calling its event handlers directly, as a login, share or request dialog
 * would, and notes what it tells its listeners. The three result events are static, so the
 * constructor adds listeners before a manager exists and Dispose takes them off again. Other tests
 * look at the panels shown, or save the log and read the file to make sure that tokens, addresses
 * and ids stay out of it.
 */
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class FBManagerTests : IDisposable
{
    private readonly UiSandbox ui = new();
    private readonly List<bool> logins = [];
    private readonly List<bool> posts = [];
    private readonly List<(List<string> To, string Request)> requests = [];
    /// <summary>
    /// The delegates are kept in fields so that Dispose removes the same ones that were added.
    /// </summary>
    private readonly Action<bool> onLogin;
    private readonly Action<bool> onPost;
    private readonly Action<List<string>, string> onRequest;

    public FBManagerTests()
    {
        // Engine messages have to be routed into the game's log before the tests that search the
        // log file can mean anything.
        ZemDebug.HookEngineLog();
        onLogin = logins.Add;
        onPost = posts.Add;
        onRequest = (to, request) => requests.Add((to, request));
        FBManager.OnFacebookLoginResult.AddListener(onLogin);
        FBManager.OnPostFacebookResult.AddListener(onPost);
        FBManager.OnFacebookFriendsRequestResult.AddListener(onRequest);
    }

    public void Dispose()
    {
        FBManager.OnFacebookLoginResult.RemoveListener(onLogin);
        FBManager.OnPostFacebookResult.RemoveListener(onPost);
        FBManager.OnFacebookFriendsRequestResult.RemoveListener(onRequest);
        ui.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetUpTellsTheStoredLoginState(bool stored)
    {
        // The setting is stored before the manager is made, because the manager reports it while
        // being added; no frame is run in between.
        MainSettings.IsFacebookLogin = stored;

        Manager();

        Assert.Equal([stored], logins);
        Assert.Equal(stored, MainSettings.IsFacebookLogin);
    }

    [Fact]
    public void AFailedLoginWhileConnectingSwapsTheNoticeForTheTryAgainDialog_ElseItOnlyTellsThePanels()
    {
        var manager = Manager();
        // Making the manager has already reported the stored state once, so that entry is cleared
        // to leave only the two failures.
        logins.Clear();

        manager.loginFailedEvent("no network");
        // Without a connecting notice on screen, a failed login opens no dialog.
        Assert.False(UIManager.IsShown(UIPanelType.UIFailedToConnectPanel));

        UIConnectingPanel.ShowConnectingToFB();
        var connecting = UIManager.GetPanel<UIConnectingPanel>()!;
        Assert.False(connecting.buttonOk!.SceneObject.ActiveSelf);
        manager.loginFailedEvent("no network");

        Assert.False(connecting.IsShown);
        Assert.True(UIManager.IsShown(UIPanelType.UIFailedToConnectPanel));
        // Both failures reach the listeners, whether or not a notice was up.
        Assert.Equal([false, false], logins);
    }

    [Fact]
    public void AFriendRequestAddressGivesItsIdAndRecipients_AndNoneOfItsValuesReachTheLog()
    {
        var manager = Manager();

        // Escaped, "to%5B0%5D" is "to[0]", so the numbered keys give two recipients in order. The
        // last part, "broken", has no '=' and must not spoil the rest.
        manager.dialogCompletedWithUrlEvent("fbconnect://success?request=123987&to%5B0%5D=456111&to%5B1%5D=789222&broken");
        // This address has no request id, so it raises no request event; Assert.Single below would
        // fail if it did.
        manager.dialogCompletedWithUrlEvent("fbconnect://success?error=1");
        // The log is written out before the file is read, or the searches would run on text that
        // lacks the latest messages.
        ZemDebug.SaveLog();

        var only = Assert.Single(requests);
        Assert.Equal("123987", only.Request);
        Assert.Equal(["456111", "789222"], only.To);
        var log = File.ReadAllText(ui.Game.Sandbox.LogFilePath);
        Assert.DoesNotContain("123987", log);
        Assert.DoesNotContain("456111", log);
    }

    [Fact]
    public void TokensAndAddressesInAReportNeverReachTheLog()
    {
        var manager = Manager();
        var profile = new FacebookProfileData { id = "42", first_name = "Ann", email = "ann@example.com", accessToken = "EAAGtoken" };

        // The same private values go in by three routes: the login completion, the graph request
        // and the dictionary of a share result.
        manager.completionHandler(null, profile);
        manager.graphRequestCompletedEvent(profile);
        manager.shareDialogSucceededEvent(new Dictionary<string, object?> { ["access_token"] = "EAAGtoken", ["email"] = "ann@example.com" });
        ZemDebug.SaveLog();

        var log = File.ReadAllText(ui.Game.Sandbox.LogFilePath);
        Assert.DoesNotContain("EAAGtoken", log);
        Assert.DoesNotContain("ann@example.com", log);
    }

    /// <summary>
    /// A post needs both the completed flag and the "post" gesture. In the last case the gesture
    /// key is left out of the map altogether, and that counts as no post.
    /// </summary>
    [Theory]
    [InlineData(true, "post", true)]
    [InlineData(true, "cancel", false)]
    [InlineData(false, "post", false)]
    [InlineData(true, null, false)]
    public void AShareIsAPostOnlyWhenCompletedWithThePostGesture(bool completed, string? gesture, bool posted)
    {
        var map = new Dictionary<string, object?> { ["com.facebook.platform.extra.DID_COMPLETE"] = completed };
        if (gesture != null)
            map["com.facebook.platform.extra.COMPLETION_GESTURE"] = gesture;

        Manager().shareDialogSucceededEvent(map);

        // A share that was not posted is still reported, as false, so listeners get exactly one
        // answer.
        Assert.Equal([posted], posts);
    }

    [Fact]
    public void TheRewardNoticeRunsItsCallbackAtOnceWhenTheDialogIsAlreadyUp()
    {
        var ran = 0;
        // Brings the dialog up with its close button showing, the state in which the reward notice
        // must not wait for anything.
        UIRequestSuccessfullPanel.ShowDiamonds(5, null, null);
        var dialog = UIManager.GetPanel<UIRequestSuccessfullPanel>()!;
        Assert.True(dialog.closeButtno!.ActiveSelf);

        UIRequestSuccessfullPanel.ShowDiamandReward(5, () => ran++);

        Assert.Equal(1, ran);
        // The dialog already open is reused: its description now carries the text of the second
        // call, with the 5 filled in.
        Assert.Equal("Your friends were asked. You may get 5 diamonds.", dialog.labelDescription!.Text);
    }

    [Fact]
    public void ProfileNamesFallBackToTheUserNameThenTheIdThenNull()
    {
        // The profiles lose one field at a time, so each result shows the next fallback. The last
        // gives the text "NULL", not a null reference.
        Assert.Equal(
            ["Ann", "ann_b", "42", "NULL"],
            new[]
            {
                new FacebookProfileData { first_name = "Ann", username = "ann_b", id = "42" },
                new FacebookProfileData { username = "ann_b", id = "42" },
                new FacebookProfileData { id = "42" },
                new FacebookProfileData(),
            }.Select(profile => profile.GetName()));
    }

    private static FBManager Manager() => new SceneObject("Facebook").AddComponent<FBManager>();
}
