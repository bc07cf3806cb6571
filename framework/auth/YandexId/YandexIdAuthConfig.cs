namespace Galvor.Auth.YandexId;

/// <summary>The Yandex provider's configuration; the iOS values are read by an iOS build only.</summary>
public sealed class YandexIdAuthConfig : GalvorAuthProviderConfig
{
    public const string YandexIdProviderName = "YandexId";

    private string _iosClientID = string.Empty;
    private string[] _iosApplicationQueriesSchemes = ["yandexauth", "yandexauth2"];
    private bool _iosLogoutBeforeSignIn = true;
    private int _requestTimeout = 3;

    public YandexIdAuthConfig()
    {
        Title = "Yandex ID";
    }

    public override string Name => YandexIdProviderName;

    public string IOSClientID => _iosClientID;

    public string[] IosApplicationQueriesSchemes => _iosApplicationQueriesSchemes;

    public bool IosLogoutBeforeSignIn => _iosLogoutBeforeSignIn;

    /// <summary>Seconds of the identity request.</summary>
    public int RequestTimeout
    {
        get => _requestTimeout;
        set => _requestTimeout = value;
    }

    public void SetConfigValues(string clientId, string[] applicationQueries, bool iosLogoutBeforeSignIn)
    {
        _iosClientID = clientId ?? string.Empty;
        _iosApplicationQueriesSchemes = applicationQueries ?? [];
        _iosLogoutBeforeSignIn = iosLogoutBeforeSignIn;
    }

    public override IAuthProvider OnGetProvider() => new YandexIdAuthProvider(_requestTimeout, _iosLogoutBeforeSignIn);
}
