using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.EggsHidden;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.Installers.EggsHidden;

/// <summary>
/// The hidden-eggs scene's bindings: the egg and layout factories, its camera, its record and the
/// run's hand-over record, and its colour provider. The scene says nothing of its own, so the task
/// speaker is given no lines here.
/// </summary>
public sealed class EggsHiddenInstaller(EggHidden eggPrefab, Transform eggRoot, EggsMainCamera mainCamera, EggsHiddenConfig localConfig, EggsSave eggsSave) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<EggHiddenFactory>().AsSingle().WithArguments(eggPrefab, eggRoot);
        Container.Bind<EggsHiddenLevelFactory>().AsSingle();
        Container.BindInstance(mainCamera);
        Container.BindInstance(localConfig);
        Container.BindInstance(eggsSave);
        Container.Bind<IEggsColorProvider>().To<EggsHiddenColorProvider>().AsSingle();
    }
}
