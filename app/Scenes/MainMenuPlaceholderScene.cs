using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.App.Scenes;

/// <summary>
/// A stand-in for the main menu until the menus exist: a meadow-green background and a scenario
/// that waits, so that start-up has a scene to switch to.
/// </summary>
public static class MainMenuPlaceholderScene
{
    public const string Name = "MainMenu";

    public static readonly Color Background = new(0.62f, 0.84f, 0.55f, 1f);

    public static void Build(Scene scene)
    {
        var cameraObject = scene.Host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = Background;
        scene.Host.CreateObject("MainMenu").AddComponent<WaitingScenario>();
    }

    /// <summary>Runs until the next switch replaces the scene.</summary>
    public sealed class WaitingScenario : Behaviour, IScenarioRun<BaseScenarioResult, VoidType>
    {
        private readonly PromiseCompletionSource<BaseScenarioResult> _never = new();

        public bool Running { get; private set; }

        public async Promise<BaseScenarioResult> RunAsync(VoidType args)
        {
            Running = true;
            return await _never.promise;
        }
    }
}
