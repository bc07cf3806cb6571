using EduTumbli.GameCore.Services;
using Galvor.Auth;
using Galvor.Bootstrap;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Storage;
using Tumbli.MetaGame.Bootstrap;

namespace Tumbli.App.Installers;

/// <summary>The whole-run bindings of the app itself: the host and what the composition root opened.</summary>
public sealed class AppInstaller(EngineHost host, DataFolders folders, IStoredSettings settings, DeviceIdentifier deviceId, AppServicesSettings appServices)
    : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(host);
        Container.BindInstance(folders);
        Container.BindInstance(settings);
        Container.BindInstance(deviceId);
        // External links and store pages open through the system's opener (http, https and store schemes only).
        Container.Bind<IUrlOpener>().To<SystemUrlOpener>().AsSingle();
        // The parents' area (the menu's settings button and its parental gate, the feedback form) asks these.
        Container.Bind<IFeedbackBackend>().To<BackendFeedback>().AsSingle();
        Container.Bind<IAppServices>().To<AppServices>().AsSingle().WithArguments(appServices, DeviceInfo.Current);
        Container.BindInstance(appServices);
        Container.Bind<IGameServices>().To<GameServices>().AsSingle();
        // Escape is the device's back key: the back button where a screen has one, "no" in a dialog.
        Container.BindInstance<IBackKeySource>(new KeyboardBackKey(host));

        // Made when the container starts, so the main menu's slow assets load while the splash stays.
        Container.Bind(typeof(ITickable), typeof(IDisposable), typeof(MainMenuPreload)).To<MainMenuPreload>().AsSingle().NonLazy();
    }
}
