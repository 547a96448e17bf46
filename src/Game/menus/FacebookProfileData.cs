namespace Game;

/// <summary>The social-network user record.</summary>
public sealed class FacebookProfileData
{
    private const string NoName = "NULL";

    public string first_name = string.Empty;
    public string username = string.Empty;
    public string id = string.Empty;

    /// <summary>The first name, else the user name, else the id ("NULL" without one).</summary>
    public string GetName()
    {
        if (!string.IsNullOrEmpty(first_name))
            return first_name;
        if (!string.IsNullOrEmpty(username))
            return username;
        return string.IsNullOrEmpty(id) ? NoName : id;
    }
}
