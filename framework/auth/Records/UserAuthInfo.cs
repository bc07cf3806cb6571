using System.Text.Json.Serialization;

namespace Galvor.Auth;

/// <summary>
/// The signed-in parent: the provider ("Google" or "YandexId"), the account id there, the provider's
/// access token and the e-mail address. Somebody is signed in when the e-mail address is not empty.
/// Stored as the record "UserAuthInfo" with the members <c>_provider</c>, <c>_id</c>,
/// <c>_oathToken</c> and <c>_email</c>.
/// </summary>
/// <remarks>The token and the address are secrets of the parent: <see cref="ToString"/> shows neither, so a record that reaches a log line leaks nothing.</remarks>
[Serializable]
public sealed class UserAuthInfo
{
    [JsonInclude]
    private string _provider = string.Empty;

    [JsonInclude]
    private string _id = string.Empty;

    [JsonInclude]
    private string _oathToken = string.Empty;

    [JsonInclude]
    private string _email = string.Empty;

    public UserAuthInfo()
    {
    }

    public UserAuthInfo(string provider, string id, string oathToken, string email)
    {
        Fill(provider, id, oathToken, email);
    }

    /// <summary>Nobody signed in: every field empty. It is shared, so it cannot be changed.</summary>
    public static UserAuthInfo Empty { get; } = new();

    public string Provider => _provider;

    public string Id => _id;

    public string OathToken => _oathToken;

    public string Email => _email;

    public bool IsAuthorized => !string.IsNullOrEmpty(_email);

    /// <summary>Overwrites all four fields.</summary>
    /// <exception cref="InvalidOperationException">Called on the shared <see cref="Empty"/>.</exception>
    public void Setup(string provider, string id, string oathToken, string email)
    {
        if (ReferenceEquals(this, Empty))
        {
            throw new InvalidOperationException("The shared empty user cannot be changed; set up a new one.");
        }

        Fill(provider, id, oathToken, email);
    }

    public override string ToString() => IsAuthorized ? $"UserAuthInfo({_provider}, signed in)" : "UserAuthInfo(not signed in)";

    private void Fill(string provider, string id, string oathToken, string email)
    {
        _provider = provider ?? string.Empty;
        _id = id ?? string.Empty;
        _oathToken = oathToken ?? string.Empty;
        _email = email ?? string.Empty;
    }
}
