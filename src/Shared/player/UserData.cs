namespace Frostline.Shared;

/// <summary>The account of a signed-in user.</summary>
public sealed class UserData
{
    public AAData aaData = new();
    public string uid = "";
    public string username = "";
    public string avatar = "";
    public List<string> friends = [];

    /// <summary>The end of the user's mute in chat.</summary>
    public DateTimeOffset silentTime;

    public bool privacyPolicyViewed;
    public bool privacyPolicyAgreed = true;
    public bool isAdmin;

    public const string DEFAULT_AVATAR = "Avatar01";
}
