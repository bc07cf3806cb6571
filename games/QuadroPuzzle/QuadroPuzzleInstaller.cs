using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>Binds the quarter game's scene: its places and tuning, its signals, the factories, the theme, the picture's provider, the sounds and the round's manager; the task speaker is given the scene's lines.</summary>
public sealed class QuadroPuzzleInstaller(
    QuadroPuzzleManagerArgs managerArgs,
    TapSymbolTypeSettings typeSettings,
    QuadroPuzzleSettings quadroPuzzleSettings,
    TapSymbolSoundSettings soundSettings,
    IReadOnlyList<string> puzzleBackgrounds,
    QuadroPuzzlePiece piecePrefab,
    string sceneName) : MiniGameInstaller(sceneName)
{
    protected override void InstallGame()
    {
        Container.BindInstance(managerArgs);
        Container.BindInstance(quadroPuzzleSettings);
        Container.DeclareSignal<CloudPartClearedSignal>();
        Container.DeclareSignal<QuadroPuzzlePieceScrambleRequestSignal>();
        Container.DeclareSignal<QuadroPuzzlePieceRotateStartedSignal>();
        Container.DeclareSignal<QuadroPuzzlePieceDeactivateSignal>();
        Container.DeclareSignal<QuadroPuzzlePieceSwitchInteractiveSignal>();
        Container.Bind<TapSymbolBackgroundsFactory>().AsSingle();
        Container.Bind<QuadroPuzzlePieceFactory>().AsSingle().WithArguments(piecePrefab);
        Container.Install(new TapSymbolTypeProviderInstaller(typeSettings));
        Container.Bind<QuadroPuzzleImageProvider>().AsSingle().WithArguments((object)puzzleBackgrounds);
        BindSounds<TapSymbolSoundSettings, TapSymbolSoundService>(soundSettings);
        Container.Bind<QuadroPuzzleManager>().AsSingle();
    }
}
