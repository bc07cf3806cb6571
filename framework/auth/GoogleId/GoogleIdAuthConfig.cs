namespace Galvor.Auth.GoogleId;

/// <summary>The Google provider's configuration; the iOS client ids are read by an iOS build only.</summary>
public sealed class GoogleIdAuthConfig : GalvorAuthProviderConfig
{
    public const string GoogleIdProviderName = "Google";

    private string _iosClientID = string.Empty;
    private string _dotReversedIOSClientID = string.Empty;

    public GoogleIdAuthConfig()
    {
        Title = "Google";
    }

    public override string Name => GoogleIdProviderName;

    public string IOSClientID => _iosClientID;

    public string DotReversedIOSClientID => _dotReversedIOSClientID;

    public void SetIOSClientIdAndDotReversed(string iosClient, string reverseClient)
    {
        _iosClientID = iosClient ?? string.Empty;
        _dotReversedIOSClientID = reverseClient ?? string.Empty;
    }

    public override IAuthProvider OnGetProvider() => new GoogleIdAuthProvider();
}
