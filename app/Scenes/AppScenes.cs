using System.Numerics;
using EduTumbli.EduGames.DragSymbol;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.App.Scenes;

/// <summary>Every scene of the game, by name. Only the app knows them all.</summary>
public static class AppScenes
{
    /// <summary>What the start-up scene shows behind everything: the sky of the game's pictures.</summary>
    public static readonly Color BootstrapBackground = new(0.55f, 0.78f, 0.93f, 1f);

    public static SceneCatalogue Create()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(GameApp.FirstScene, BuildBootstrap);
        catalogue.Add(MainMenuPlaceholderScene.Name, MainMenuPlaceholderScene.Build);
        catalogue.Add(DragSymbolCastleScene.Name, DragSymbolCastleScene.Build);
        catalogue.Add(DragSymbolTrainScene.Name, DragSymbolTrainScene.Build);
        return catalogue;
    }

    /// <summary>The start-up scene: its camera and scene context; the start-up service fills it in.</summary>
    private static void BuildBootstrap(Scene scene)
    {
        scene.Host.CreateObject("Bootstrap").AddComponent<SceneContext>();
        var cameraObject = scene.Host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = BootstrapBackground;
        scene.Host.CreateObject("StartUp").AddComponent<StartUpScenario>().Music = StartUpMusic.Read(Path.Combine(GameApp.ContentRoot, "sheets"));
    }
}
