/*
 * Gathers state from the build settings, the scene manager, the level catalogue and the
 * social-network events into a few labels. OnCreate subscribes to these sources and applies the
 * show switches, then OnFirstFrame either fills the labels in a test build or hides the whole
 * object. After that, scene loads rerun UpdateInfo, while log lines and login events arrive
 * through their own handlers. OnDestroyed takes the subscriptions back, since the sources are
 * static and would otherwise keep calling a destroyed panel.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The testers' overlay: build revision, current level, social-network name, a window of log lines
/// and the frame rate. Only test builds show it; its log switch decides only whether its window shows
/// the log's lines (the log itself, and the engine's messages in it, run regardless).
/// </summary>
public sealed class UIDebugPanel : CachedComponent
{
    public Label? revisionLabel;
    public Label? levelInfoLabel;
    public Label? facebookInfoLabel;
    public UITextList? logList;
    public SceneObject? logWindow;
    public SceneObject? frameRate;

    public bool showRevision = true;
    public bool showLevelInfo = true;
    public bool showFacebookInfo = true;
    public bool showDebugLog = true;
    public bool showFrameRate = true;

    /// <summary>
    /// The handlers are kept in fields so that OnDestroyed removes the very delegates OnCreate
    /// added. This matters most for the scene handler: a lambda written anew at removal would not
    /// match the subscribed one.
    /// </summary>
    private readonly ZemDebug.Callback onLog;
    private readonly Action<Scene> onSceneLoaded;
    private readonly Action<bool> onFacebookLoginResult;
    private readonly Action<FacebookProfileData> onFacebookMeResult;
    private readonly Action onFacebookLogout;

    public UIDebugPanel()
    {
        onLog = OnLog;
        onSceneLoaded = _ => UpdateInfo();
        onFacebookLoginResult = OnFacebookLoginResult;
        onFacebookMeResult = OnFacebookMeResult;
        onFacebookLogout = OnFacebookLogout;
    }

    public void UpdateInfo()
    {
        if (showRevision && revisionLabel != null)
            revisionLabel.Text = string.Format(CultureInfo.InvariantCulture, "Rev.{0}", Build.Revision);
        if (showLevelInfo && levelInfoLabel != null)
            levelInfoLabel.Text = LevelText();
        // Applies the present login state through the event handler, so the label is right even if
        // the login came before this panel subscribed.
        OnFacebookLoginResult(MainSettings.IsFacebookLogin);
    }

    public void OnLog(string line) => logList?.Add(line);

    public void OnFacebookLoginResult(bool connected)
    {
        if (facebookInfoLabel != null)
            UIExtensions.SetActive(facebookInfoLabel, connected && showFacebookInfo);
    }

    /// <summary>
    /// Sets only the text; whether the label is visible is decided by the login and logout
    /// handlers.
    /// </summary>
    public void OnFacebookMeResult(FacebookProfileData data)
    {
        if (facebookInfoLabel != null)
            facebookInfoLabel.Text = data.GetName();
    }

    public void OnFacebookLogout()
    {
        if (facebookInfoLabel != null)
            UIExtensions.SetActive(facebookInfoLabel, false);
    }

    protected override void OnCreate()
    {
        SceneManager.sceneLoaded += onSceneLoaded;
        Switch(revisionLabel, showRevision);
        Switch(levelInfoLabel, showLevelInfo);
        Switch(logWindow, showDebugLog);
        // Subscribing here, before the first frame, lets the list catch lines logged in between.
        if (showDebugLog)
            ZemDebug.onLog += onLog;
        Switch(frameRate, showFrameRate);
        FBManager.OnFacebookLoginResult.AddListener(onFacebookLoginResult);
        FBManager.OnFacebookMeResult.AddListener(onFacebookMeResult);
        FBManager.OnFacebookLogout.AddListener(onFacebookLogout);
    }

    protected override void OnFirstFrame()
    {
        if (Build.TestBuild)
        {
            UpdateInfo();
            return;
        }
        UIExtensions.SetActive(sceneObject, false);
        // Removing a handler that was never added does nothing, so showDebugLog need not be
        // checked, and the later removal in OnDestroyed is harmless too.
        ZemDebug.onLog -= onLog;
    }

    protected override void OnDestroyed()
    {
        if (showDebugLog)
            ZemDebug.onLog -= onLog;
        SceneManager.sceneLoaded -= onSceneLoaded;
        FBManager.OnFacebookLoginResult.RemoveListener(onFacebookLoginResult);
        FBManager.OnFacebookMeResult.RemoveListener(onFacebookMeResult);
        FBManager.OnFacebookLogout.RemoveListener(onFacebookLogout);
    }

    /// <summary>"Region #number" of the level whose scene is loaded, while a profile is chosen; else empty.</summary>
    private static string LevelText()
    {
        var level = FindLevelOfScene(SceneManager.ActiveScene.Name);
        // Region "North" with level 3 gives "North #3".
        return level != null && ProfileManager.HasSelectedProfile
            ? string.Format(CultureInfo.InvariantCulture, "{0} #{1}", level.Region, level.Level)
            : string.Empty;
    }

    /// <summary>The first catalogue level with exactly this scene name, in the order of play.</summary>
    private static LevelInfo? FindLevelOfScene(string sceneName)
    {
        foreach (var region in RegionManager.GetRegions())
        {
            foreach (var package in RegionManager.GetPackages(region))
            {
                foreach (var level in RegionManager.GetLevels(region, package))
                {
                    if (string.Equals(level.Scene, sceneName, StringComparison.Ordinal))
                        return level;
                }
            }
        }
        // A scene that belongs to no level, such as a menu, ends here, and LevelText turns the
        // null into empty text.
        return null;
    }

    private static void Switch(Component? component, bool isShown)
    {
        if (component != null)
            UIExtensions.SetActive(component, isShown);
    }

    /// <summary>
    /// Counterpart for fields that hold whole objects rather than components; a field left
    /// unassigned is skipped in both.
    /// </summary>
    private static void Switch(SceneObject? sceneObject, bool isShown)
    {
        if (sceneObject != null)
            UIExtensions.SetActive(sceneObject, isShown);
    }
}
