using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.EggsSymbol;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Eggs.Installers.EggsSymbol;

/// <summary>
/// The eggs-with-the-letter scene's bindings: its egg and hen factories, its camera, record and
/// level, its colour provider, and the scene's lines for the task speaker.
/// </summary>
public sealed class EggsSymbolInstaller(
    string sceneName,
    EggSymbol eggPrefab,
    Transform eggRoot,
    EggsMainCamera mainCamera,
    EggsSymbolConfig localConfig,
    EggsSymbolLevel level) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.Bind<EggSymbolFactory>().AsSingle().WithArguments(eggPrefab, eggRoot);
        Container.Bind<EggsSymbolDropFactory>().AsSingle();
        Container.BindInstance(mainCamera);
        Container.BindInstance(localConfig);
        Container.Bind<IEggsLevel>().FromInstance(level);
        Container.Bind<IEggsColorProvider>().To<EggsSymbolColorProvider>().AsSingle();
    }
}
