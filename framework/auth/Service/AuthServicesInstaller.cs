using Galvor.Auth;
using Galvor.Bootstrap.Dialogs.Auth;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap;

/// <summary>
/// The sign-in bindings of the whole-run container, each a single instance: the stored user, the
/// provider factory over the provider configurations, the sign-in dialogs, the sign-in service and
/// the app services' view of it (<see cref="ISignedInParent"/>, replacing the stand-in nobody). It
/// needs the dialog system and the core configuration bound in the same container.
/// </summary>
public sealed class AuthServicesInstaller : Installer
{
    private readonly GalvorAuthProviderConfig[] _providers;

    public AuthServicesInstaller(params GalvorAuthProviderConfig[] providers)
    {
        _providers = providers ?? [];
    }

    public override void InstallBindings()
    {
        Container.Bind<IAuthStorage>().To<AuthStorage>().AsSingle();
        Container.Bind<IAuthProviderFactory>().To<AuthProvidersFactory>().AsSingle().WithArguments((object)_providers);
        Container.Bind<IAuthDialogService>().To<AuthDialogService>().AsSingle();
        Container.Bind<IInternalAuthService>().To<InternalAuthService>().AsSingle();
        Container.Bind<ISignedInParent>().To<SignedInParent>().AsSingle();
    }
}
