using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>Binds the circle puzzle's tutorial and sounds, and gives the task speaker the scene's lines.</summary>
public sealed class CirclePuzzleScenarioInstaller(
    LearnLetterCirclePuzzleTutorial tutorial,
    LearnLetterSoundsSettings soundsSettings,
    string taskSpeakerScene) : MiniGameInstaller(taskSpeakerScene)
{
    protected override void InstallGame()
    {
        Container.BindInstance(tutorial);
        BindSounds<LearnLetterSoundsSettings, LearnLetterSoundsService>(soundsSettings);
    }
}
