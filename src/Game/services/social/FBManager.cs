using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The social-network manager. The desktop has no social network: every operation that would reach it
/// does nothing, and at set-up the login signal carries the stored state. The report handlers turn a
/// client's reports into signals and dialogs; what they log never holds a token, an address or a request's values.
/// </summary>
public sealed partial class FBManager : ComponentSingleton<FBManager>
{
    /// <summary>The login state: true means logged in.</summary>
    public static Signal<bool> OnFacebookLoginResult { get; } = new();

    public static Signal<bool> OnFacebookShareDialogResult { get; } = new();

    public static Signal<FacebookProfileData> OnFacebookMeResult { get; } = new();

    /// <summary>A user id and the picture of that user.</summary>
    public static Signal<string, Texture2D> OnFacebookAvatarLoaded { get; } = new();

    public static Signal<object> OnFacebookRequestsListResult { get; } = new();

    /// <summary>The recipients and the request id of a friend request.</summary>
    public static Signal<List<string>, string> OnFacebookFriendsRequestResult { get; } = new();

    /// <summary>The outcome of a share: true only when it completed as a post.</summary>
    public static Signal<bool> OnPostFacebookResult { get; } = new();

    public static Signal OnFacebookLogout { get; } = new();

    public string appStoreLink = string.Empty;
    public string appIconLink = string.Empty;
    public Action? AfterFBLoginSuccess;

    private string _gender = string.Empty;
    private string _userID = string.Empty;
    private int _friendCount = -1;
    private bool _userUpdated;

    public override void Init()
    {
        base.Init();
        SceneObject.DontDestroyOnLoad(SceneObject);
        OnFacebookLoginResult.Dispatch(MainSettings.IsFacebookLogin);
    }

    public void Login()
    {
    }

    public void Logout()
    {
    }

    public void ShowPostFacebook()
    {
    }

    public void GetFacebookAvatar(string facebookID)
    {
    }

    public void AskForDiamond()
    {
    }

    public void GetRequestsList()
    {
    }

    public void DeleteRequest(string requestId, string userId)
    {
    }

    public void GetFriendsList()
    {
    }

    public void InitFacebook()
    {
    }

    public void GetFriends()
    {
    }

    public void GetUser()
    {
    }

    public void ShowFacebookLevelMessage()
    {
    }

    public void FbLoginSuccess()
    {
    }

    /// <summary>Hands the flag back once and ends.</summary>
    public IEnumerator GetUserProfile(Action<bool> gained)
    {
        yield return null;
        gained(_userUpdated);
    }

    /// <summary>The player's facts go to analytics once both are known; nothing sets them on the desktop.</summary>
    protected override void OnFrame()
    {
        if (_userUpdated || string.IsNullOrEmpty(_gender) || _friendCount < 0)
            return;
        _userUpdated = true;
        AnalyticsClient.ReportUser(_gender == "male" ? 1 : _gender == "female" ? 2 : 0, _userID);
    }
}
