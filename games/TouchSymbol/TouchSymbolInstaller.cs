/*
 * Fills the scene's container in two ways: pieces built beforehand arrive through the constructor
 * and are bound as instances, while the game's services are bound by type, one of each, for the
 * container to make.
 */
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>Binds the find-the-letter scene: its seasons, places, scene pieces, the card factory, the judge of taps, the picture chooser and the sounds.</summary>
public sealed class TouchSymbolInstaller(
    TouchSymbolLevelConfig levelConfig,
    TouchSymbolSceneParts parts,
    IReadOnlyDictionary<string, Symbol> symbolTemplates,
    TouchSymbolCharacterController characterController,
    TouchSymbolIntroController intro,
    TouchSymbolEndController end,
    TouchSymbolSoundSettings soundSettings,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(levelConfig);
        Container.BindInstance(parts);
        Container.BindInstance(characterController);
        Container.BindInstance(intro);
        Container.BindInstance(end);
        Container.Bind<TouchSymbolLevelSwitch>().AsSingle();
        Container.Bind<TouchSymbolLevelFactory>().AsSingle();
        // The templates are not bound by themselves here; they go along as an extra argument for
        // SymbolFactory's dictionary parameter, while its scene parts come from the binding above.
        Container.Bind<SymbolFactory>().AsSingle().WithArguments((object)symbolTemplates);
        Container.Bind<SymbolManager>().AsSingle();
        Container.Bind<TouchSymbolImagesProvider>().AsSingle();
        BindSounds<TouchSymbolSoundSettings, TouchSymbolSoundService>(soundSettings);
    }
}
