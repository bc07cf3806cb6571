using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>Binds the water drawing scene's pieces and gives the task speaker its lines.</summary>
public sealed class WaterDrawingScenarioInstaller(DrawLetterContent content, LetterFactory letterFactory, WaterFactory waterFactory, Background background) : Installer
{
    public override void InstallBindings()
    {
        DrawLetterSceneBindings.Bind(Container, content, letterFactory, background);
        Container.BindInstance(waterFactory);
        DrawLetterSceneBindings.SpeakerLines(Container, WaterDrawingScene.Name);
    }
}
