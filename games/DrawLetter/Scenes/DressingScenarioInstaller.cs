using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>Binds the dressing scene's pieces: the shared DrawLetter ones, the camera, the bin and the body's drop point.</summary>
public sealed class DressingScenarioInstaller(DrawLetterContent content, LetterFactory letterFactory, Background background, Camera camera, DeleteButton deleteButton, AccessoryDropPoint dropPoint) : Installer
{
    public override void InstallBindings()
    {
        DrawLetterSceneBindings.Bind(Container, content, letterFactory, background);
        Container.BindInstance(camera);
        Container.BindInstance(deleteButton);
        Container.BindInstance(dropPoint);
    }
}
