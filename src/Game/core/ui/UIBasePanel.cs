using Engine;

namespace Game;

/// <summary>
/// A registered panel: it registers under its <see cref="PanelType"/> when made, unregisters when
/// destroyed, and hears the social-network results and the change of the current profile meanwhile.
/// </summary>
public class UIBasePanel : UIPanelObject
{
    private readonly Action<bool> onFacebookLoginResult;
    private readonly Action<FacebookProfileData> onFacebookMeResult;
    private readonly Action<bool> onPostFacebookResult;
    private readonly Action<Profile?> onCurrentProfileChanged;

    public UIBasePanel()
    {
        onFacebookLoginResult = OnFacebookLoginResult;
        onFacebookMeResult = OnFacebookMeResult;
        onPostFacebookResult = OnPostFacebookResult;
        onCurrentProfileChanged = OnCurrentProfileChanged;
    }

    public virtual UIPanelType PanelType => UIPanelType.Default;

    /// <summary>Makes every active label of the panel lay its text out anew.</summary>
    public virtual void ForceUpdateAllLabels()
    {
        foreach (var label in sceneObject.GetComponentsInChildren<Label>())
        {
            var text = label.Text;
            label.Text = string.Empty;
            label.Text = text;
        }
    }

    public virtual void OnFacebookLoginResult(bool isConnected)
    {
    }

    public virtual void OnFacebookMeResult(FacebookProfileData data)
    {
    }

    public virtual void OnPostFacebookResult(bool isSucceeded)
    {
    }

    public virtual void OnCurrentProfileChanged(Profile? aProfile)
    {
    }

    /// <summary>Takes the panel's object away directly: no depth pass, no callbacks.</summary>
    public void hidePanel() => UIExtensions.SetActive(sceneObject, false);

    /// <summary>Brings the panel's object back directly: no depth pass, no callbacks.</summary>
    public void showPanel() => UIExtensions.SetActive(sceneObject, true);

    protected override void OnCreate()
    {
        base.OnCreate();
        UIManager.AddPanel(this);
        FBManager.OnFacebookLoginResult.AddListener(onFacebookLoginResult);
        FBManager.OnFacebookMeResult.AddListener(onFacebookMeResult);
        FBManager.OnPostFacebookResult.AddListener(onPostFacebookResult);
        ProfileManager.OnCurrentProfileChanged.AddListener(onCurrentProfileChanged);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (UIExtensions.GetActive(sceneObject))
            Show();
        OnFacebookLoginResult(MainSettings.IsFacebookLogin);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UIManager.RemovePanel(this);
        FBManager.OnFacebookLoginResult.RemoveListener(onFacebookLoginResult);
        FBManager.OnFacebookMeResult.RemoveListener(onFacebookMeResult);
        FBManager.OnPostFacebookResult.RemoveListener(onPostFacebookResult);
        ProfileManager.OnCurrentProfileChanged.RemoveListener(onCurrentProfileChanged);
    }
}
