namespace Game;

/// <summary>The social-network manager. The desktop has no social network, so only its result signals exist here; nothing raises them yet.</summary>
public sealed class FBManager : ComponentSingleton<FBManager>
{
    /// <summary>The login state: true means logged in.</summary>
    public static Signal<bool> OnFacebookLoginResult { get; } = new();

    public static Signal OnFacebookLogout { get; } = new();

    public static Signal<FacebookProfileData> OnFacebookMeResult { get; } = new();

    /// <summary>The outcome of a share: true only when it completed as a post.</summary>
    public static Signal<bool> OnPostFacebookResult { get; } = new();
}
