namespace Galvor.Auth.GoogleId;

/// <summary>The JSON form of a successful sign-in.</summary>
[Serializable]
public sealed class GoogleUserInfoJson
{
    public string id = string.Empty;
    public string email = string.Empty;
    public string token = string.Empty;
}
