using EduTumbli.EduGames.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>Binds the water drawing scene's pieces and gives the task speaker its lines.</summary>
public sealed class WaterDrawingScenarioInstaller(DrawLetterContent content, LetterFactory letterFactory, WaterFactory waterFactory, Background background) : MiniGameInstaller(WaterDrawingScene.Name)
{
    protected override void InstallGame()
    {
        DrawLetterSceneBindings.Bind(Container, content, letterFactory, background);
        Container.BindInstance(waterFactory);
    }
}
