using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>Binds the fruits the tap-the-fruits scene was built with and gives the task speaker the scene's lines.</summary>
public sealed class TapObjectsScenarioInstaller(
    FruitConfig fruitConfig,
    FruitFactory fruitFactory,
    LearnLetterSoundsSettings soundsSettings,
    string taskSpeakerScene) : MiniGameInstaller(taskSpeakerScene)
{
    protected override void InstallGame()
    {
        Container.BindInstance(fruitConfig);
        Container.BindInstance(fruitFactory);
        BindSounds<LearnLetterSoundsSettings, LearnLetterSoundsService>(soundsSettings);
    }
}
