using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// What the dressing and water drawing scenes stand on alike, made in this order before their own
/// pieces: the scene's context, the camera, the tutorial rig, the background and the tappable letter.
/// </summary>
public sealed record DrawLetterStage(EngineHost Host, SceneContext Context, Camera Camera, TutorialRig Rig, Background Background, LetterFactory LetterFactory, LetterTap LetterTap)
{
    public static DrawLetterStage Build(Scene scene, DrawLetterContent content, Vector3 letterPosition, float letterScale)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var host = scene.Host;
        var context = host.CreateObject("Context").AddComponent<SceneContext>();
        var camera = DrawLetterScenePieces.Camera(host);
        var rig = TutorialRig.Add(context);
        var background = DrawLetterScenePieces.Background(host, content);
        var (factory, tap) = DrawLetterScenePieces.Letter(host, letterPosition, letterScale);
        return new DrawLetterStage(host, context, camera, rig, background, factory, tap);
    }
}
