using EduTumbli.EduGames.Core;
using Galvor.Game.Movers;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The letter puzzle scene's bindings: the mover that eases the pieces' scale, the backgrounds, the
/// sound and the presenters' factory. The stored patterns are the program's one puzzle record.
/// </summary>
public sealed class LetterPuzzleInstaller(LerpMoverService lerpMoverService, BackgroundsConfig backgroundsConfig, LetterPuzzleSoundsSettings soundsSettings, string taskSpeakerScene)
    : MiniGameInstaller(taskSpeakerScene)
{
    protected override void InstallGame()
    {
        Container.BindInstance(lerpMoverService);
        Container.BindInstance(backgroundsConfig);
        BindSounds<LetterPuzzleSoundsSettings, LetterPuzzleSoundsService>(soundsSettings);
        Container.Bind<PuzzlePresenterFactory>().AsSingle();
    }
}
