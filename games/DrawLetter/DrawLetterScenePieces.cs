using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// What every DrawLetter scene is built of: the camera (taking touches on the letter's brushes and on
/// the layout), the background made from the game's type, the place where the letter is made (on
/// the easel's paper of the background) and a layout over the reference screen for buttons.
/// </summary>
public static class DrawLetterScenePieces
{
    public static readonly Color Sky = new(0.55f, 0.78f, 0.93f, 1f);

    /// <summary>The middle of the easel's paper in the backgrounds, in world units.</summary>
    public static readonly Vector3 LetterPlace = new(0f, 0.7f, 0f);

    public static Camera Camera(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Tumbli.Engine.Rendering.Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        cameraObject.AddComponent<PhysicsRaycaster2D>();
        cameraObject.AddComponent<LayoutCamera>();
        return camera;
    }

    public static Background Background(EngineHost host, DrawLetterContent content)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        var root = host.CreateObject("Background");
        var factory = root.AddComponent<BackgroundFactory>();
        (factory.Templates, factory.ChildRoot) = (content.Backgrounds(host), root.Transform);
        var background = root.AddComponent<Background>();
        background.Factory = factory;
        return background;
    }

    public static LetterFactory LetterFactory(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject("Letter");
        root.Transform.Position = LetterPlace;
        return root.AddComponent<LetterFactory>();
    }

    /// <summary>A layout root over the screen, switched off: switch it on once everything under it is built.</summary>
    public static SceneObject Layout(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject(name);
        root.SetActive(false);
        root.AddComponent<LayoutSystem>().AlignCameraTag = Tumbli.Engine.Rendering.Camera.MainCameraTag;
        root.AddComponent<ControlsSystem>();
        root.AddComponent<LayoutSystemRaycaster>();
        return root;
    }
}
