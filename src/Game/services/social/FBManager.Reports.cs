using System.Globalization;
using Engine;

namespace Game;

/// <summary>What the manager makes of the social-network client's reports.</summary>
public sealed partial class FBManager
{
    private const string DidCompleteKey = "com.facebook.platform.extra.DID_COMPLETE";
    private const string CompletionGestureKey = "com.facebook.platform.extra.COMPLETION_GESTURE";
    private const string PostGesture = "post";

    public void sessionOpenedEvent() => EngineLog.Log("Successfully logged in to Facebook");

    /// <summary>Tells the panels; when the connecting notice was up, offers to try again (OK) or to log out (Cancel).</summary>
    public void loginFailedEvent(string error)
    {
        OnFacebookLoginResult.Dispatch(false);
        AfterFBLoginSuccess = null;
        EngineLog.Log("Facebook login failed: " + error);
        if (UIConnectingPanel.HideIfShown())
            UIFailedToConnectPanel.ShowFailedToConnectToFB(Login, Logout);
    }

    /// <summary>A result object may carry a token: only its kind is logged.</summary>
    public void completionHandler(string? error, object? result)
    {
        if (!string.IsNullOrEmpty(error))
            EngineLog.Error("ERROR : " + error);
        else
            EngineLog.Log("completionHandler: " + Kind(result));
    }

    /// <summary>The address's query holds the request and its recipients: only the part before it is logged.</summary>
    public void dialogCompletedWithUrlEvent(string url)
    {
        EngineLog.Log("dialogCompletedWithUrlEvent: " + WithoutQuery(url));
        RequestDialogCompleted(url);
    }

    /// <summary>The request id and recipients of a friend-request dialog's address; their values are not logged.</summary>
    public void RequestDialogCompleted(string url)
    {
        var text = Uri.UnescapeDataString(url);
        if (!text.Contains("request=", StringComparison.Ordinal))
            return;
        ZemDebug.Log("Got friend request dialog result:");
        var requestId = string.Empty;
        var recipients = new List<string>();
        foreach (var part in text.Split('&'))
        {
            var pair = part.Split('=');
            if (pair.Length != 2)
                continue;
            ZemDebug.Log(pair[0] + " = (" + pair[1].Length.ToString(CultureInfo.InvariantCulture) + " characters)");
            if (pair[0].Contains("request", StringComparison.Ordinal))
                requestId = pair[1];
            else if (pair[0].Contains("to", StringComparison.Ordinal))
                recipients.Add(pair[1]);
        }
        OnFacebookFriendsRequestResult.Dispatch(recipients, requestId);
    }

    public void dialogFailedEvent(string error) => EngineLog.Log("dialogFailedEvent: " + error);

    public void facebokDialogCompleted() => EngineLog.Log("facebokDialogCompleted");

    public void graphRequestCompletedEvent(object? obj) => EngineLog.Log("graphRequestCompletedEvent " + Kind(obj));

    public void facebookCustomRequestFailed(string error) => EngineLog.Log("facebookCustomRequestFailed failed: " + error);

    public void facebookComposerCompletedEvent(bool didSucceed) =>
        EngineLog.Log("facebookComposerCompletedEvent did succeed: " + (didSucceed ? "True" : "False"));

    public void reauthorizationSucceededEvent() => EngineLog.Log("reauthorizationSucceededEvent");

    public void reauthorizationFailedEvent(string error) => EngineLog.Log("reauthorizationFailedEvent: " + error);

    public void shareDialogFailedEvent(string error)
    {
        EngineLog.Log("shareDialogFailedEvent: " + error);
        OnPostFacebookResult.Dispatch(false);
    }

    /// <summary>A post only when the dialog completed with the post gesture; the map's keys are logged, its values not.</summary>
    public void shareDialogSucceededEvent(IReadOnlyDictionary<string, object?> dict)
    {
        EngineLog.Log("shareDialogSucceededEvent " + string.Join(", ", dict.Keys));
        var posted = dict.GetValueOrDefault(DidCompleteKey) is true && dict.GetValueOrDefault(CompletionGestureKey) as string == PostGesture;
        OnPostFacebookResult.Dispatch(posted);
    }

    private static string Kind(object? value) => value?.GetType().Name ?? "null";

    private static string WithoutQuery(string url)
    {
        var query = url.IndexOfAny(['?', '#']);
        return query < 0 ? url : url[..query];
    }
}
