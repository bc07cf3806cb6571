using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The pieces the dressing and water drawing scenes build alike: the camera, the background and the tappable letter.</summary>
public static class DrawLetterScenePieces
{
    public static readonly Color Sky = new(0.55f, 0.78f, 0.93f, 1f);

    public static Camera Camera(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Tumbli.Engine.Rendering.Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        cameraObject.AddComponent<PhysicsRaycaster2D>();
        return camera;
    }

    public static Background Background(EngineHost host, DrawLetterContent content)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        var root = host.CreateObject("Background");
        var factory = root.AddComponent<BackgroundFactory>();
        factory.Templates = content.Backgrounds(host);
        factory.ChildRoot = root.Transform;
        var background = root.AddComponent<Background>();
        background.Factory = factory;
        return background;
    }

    /// <summary>Where the letter is made, scaled from its template's height, with the tap area over it.</summary>
    public static (LetterFactory Factory, LetterTap Tap) Letter(EngineHost host, Vector3 position, float scale)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject("Letter");
        root.Transform.Position = position;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var area = root.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(LetterTemplates.Height * 0.8f, LetterTemplates.Height);
        return (root.AddComponent<LetterFactory>(), root.AddComponent<LetterTap>());
    }
}
