using Galvor.Auth;
using Galvor.Auth.GoogleId;
using Galvor.Auth.YandexId;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Core.Config;

namespace Galvor.Bootstrap;

/// <summary>Makes the Google and Yandex providers; Yandex's identity request takes the core configuration's request time-out.</summary>
public sealed class AuthProvidersFactory : IAuthProviderFactory
{
    private readonly ICoreConfigService _coreConfig;
    private readonly GalvorAuthProviderConfig[] _configs;

    public AuthProvidersFactory(ICoreConfigService coreConfig, GalvorAuthProviderConfig[] configs)
    {
        ArgumentNullException.ThrowIfNull(coreConfig);
        _coreConfig = coreConfig;
        _configs = configs ?? [];
    }

    public IReadOnlyList<GalvorAuthProviderConfig> Configs => _configs;

    public IAuthProvider? CreateAuthProvider(AuthProvider provider) => provider switch
    {
        AuthProvider.Yandex => new YandexIdAuthProvider(_coreConfig.PrivateConfig.common.requestTimeout, iosLogoutBeforeSignIn: true),
        AuthProvider.Google => new GoogleIdAuthProvider(),
        _ => null,
    };
}
