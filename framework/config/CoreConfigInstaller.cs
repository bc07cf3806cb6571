using Tumbli.Engine.Injection;

namespace Galvor.Core.Config;

/// <summary>Binds the loader and the service to the one configuration.</summary>
public sealed class CoreConfigInstaller(CoreConfig config) : Installer
{
    private readonly CoreConfig _config = config;

    public override void InstallBindings()
    {
        Container.Bind<ICoreConfigLoadService>().FromInstance(_config);
        Container.Bind<ICoreConfigService>().FromInstance(_config);
    }
}
