/*
 * Tells the container how to build the candy game's scene. InstallGame runs the steps in turn: the
 * scene's instances, the signals, the factories and pools, the theme provider, the services and
 * last the manager that takes them in. The constructor's arguments are used where they are bound:
 * three as plain instances, the theme settings through an installer of their own and the sound
 * settings through BindSounds.
 */
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// Binds the candy game's scene: its places and tuning, its signals, the factories and pools of
/// candies and animals, the theme, the services and the round's manager; the task speaker is given
/// the scene's lines.
/// </summary>
public sealed class TapSymbolInstaller(
    TapSymbolManagerArgs managerArgs,
    TapSymbolTypeSettings typeSettings,
    TapSymbolSettings tapSymbolSettings,
    TapSymbolSoundSettings soundSettings,
    TapSymbolPictures pictures,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        InstallLevelArgs();
        InstallSignals();
        InstallFactories();
        InstallProviders();
        InstallServices();
        InstallLevel();
    }

    private void InstallLevelArgs()
    {
        Container.BindInstance(managerArgs);
        Container.BindInstance(tapSymbolSettings);
        Container.BindInstance(pictures);
    }

    /// <summary>
    /// The manager listens to the first three, the candy service to the wrong tap and the candy's
    /// leaving, the animal service to the wrong tap and the animal's leaving. A new signal needs
    /// its line here as well as its subscriber.
    /// </summary>
    private void InstallSignals()
    {
        Container.DeclareSignal<IntroCandyCompletedSignal>();
        Container.DeclareSignal<IntroSoundButtonCompletedSignal>();
        Container.DeclareSignal<CorrectCandyClickSignal>();
        Container.DeclareSignal<IncorrectCandyClickSignal>();
        Container.DeclareSignal<DeactivateCandySignal>();
        Container.DeclareSignal<DeactivateAnimalSignal>();
    }

    private void InstallFactories()
    {
        Container.Bind<TapSymbolBackgroundsFactory>().AsSingle();
        Container.Bind<TapSymbolProgressBarFactory>().AsSingle();
        Container.BindMemoryPool<CandyInitParameters, Candy, CandyPool>()
            .WithInitialSize(CandyPool.InitialSize).WithMaxSize(CandyPool.MaxSize).FromFactory<CandyFactory>();
        Container.BindMemoryPool<AnimalInitParameters, Animal, AnimalPool>()
            .WithInitialSize(AnimalPool.InitialSize).WithMaxSize(AnimalPool.MaxSize).FromFactory<AnimalFactory>();
    }

    private void InstallProviders() => Container.Install(new TapSymbolTypeProviderInstaller(typeSettings));

    /// <summary>
    /// The candy service is bound under its interfaces too, because its spawning runs from
    /// ITickable's Tick. The time service is single so that the speed the manager sets is the one
    /// the candy service counts its spawn delay by.
    /// </summary>
    private void InstallServices()
    {
        Container.BindInterfacesAndSelfTo<TapSymbolCandyService>().AsSingle();
        Container.Bind<TapSymbolAnimalService>().AsSingle();
        Container.Bind<TapSymbolTimeService>().AsSingle();
        BindSounds<TapSymbolSoundSettings, TapSymbolSoundService>(soundSettings);
    }

    private void InstallLevel() => Container.Bind<TapSymbolManager>().AsSingle();
}
