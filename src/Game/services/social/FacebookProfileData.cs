namespace Game;

/// <summary>The social-network user record.</summary>
public sealed class FacebookProfileData
{
    private const string NoName = "NULL";

    public string id = string.Empty;
    public string name = string.Empty;
    public string first_name = string.Empty;
    public string last_name = string.Empty;
    public string link = string.Empty;
    public string username = string.Empty;
    public string gender = string.Empty;
    public string locale = string.Empty;
    public string email = string.Empty;
    public string accessToken = string.Empty;

    /// <summary>The first name, else the user name, else the id ("NULL" without one).</summary>
    public string GetName()
    {
        if (!string.IsNullOrEmpty(first_name))
            return first_name;
        if (!string.IsNullOrEmpty(username))
            return username;
        return string.IsNullOrEmpty(id) ? NoName : id;
    }

    /// <summary>The name only: a record written to the log must not carry the address or the token.</summary>
    public override string ToString() => "FacebookProfileData " + GetName();
}
