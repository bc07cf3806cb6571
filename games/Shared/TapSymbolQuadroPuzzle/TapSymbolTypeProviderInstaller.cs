using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>Binds the theme lookup over the one theme the scene was built with.</summary>
public sealed class TapSymbolTypeProviderInstaller(TapSymbolTypeSettings settings) : Installer
{
    public override void InstallBindings()
    {
        ArgumentNullException.ThrowIfNull(settings);
        Container.Bind<ITapSymbolTypeProvider>().To<TapSymbolTypeProvider>().AsSingle().WithArguments((object)new[] { settings.Type });
    }
}
