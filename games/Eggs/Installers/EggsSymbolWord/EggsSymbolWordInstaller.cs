using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.EggsSymbolWord;
using EduTumbli.EduGames.Eggs.EggsSymbolWord.Signals;

namespace EduTumbli.EduGames.Eggs.Installers.EggsSymbolWord;

/// <summary>
/// The missing-letter scene's bindings: its two signals, the basket and egg factories, its camera,
/// record and level, the colour provider over the run's hand-over record, the basket pictures, its
/// sound, and the scene's lines for the task speaker.
/// </summary>
public sealed class EggsSymbolWordInstaller(string sceneName, EggsSymbolWordScene.Parts parts, EggsSave eggsSave) : MiniGameInstaller(sceneName)
{
    public EggsSymbolWordAudioSettings AudioSettings { get; init; } = new();

    protected override void InstallGame()
    {
        ArgumentNullException.ThrowIfNull(parts);
        Container.DeclareSignal<EggsSymbolWordHideDragSignal>();
        Container.DeclareSignal<EggsSymbolWordHatchedSignal>();
        Container.Bind<EggsSymbolWordBasketFactory>().AsSingle().WithArguments(parts.BasketPrefab, parts.EggsDropParent);
        Container.Bind<EggSymbolWordDragFactory>().AsSingle().WithArguments(parts.EggDragPrefab, parts.EggsDragParent);
        Container.Bind<EggSymbolWordDropFactory>().AsSingle().WithArguments(parts.EggDropPrefab, parts.EggsDropParent);
        Container.BindInstance(parts.MainCamera);
        Container.BindInstance(parts.LocalConfig);
        Container.Bind<IEggsLevel>().FromInstance(parts.Level);
        Container.Bind<IEggsColorProvider>().To<EggsSymbolWordColorProvider>().AsSingle().WithArguments(eggsSave);
        Container.Bind<IBasketSpriteProvider>().To<BasketSpriteProvider>().AsSingle().WithArguments(parts.LocalConfig.Content.BasketSprites);
        BindSounds<EggsSymbolWordAudioSettings, EggsSymbolWordAudioService>(AudioSettings);
    }
}
