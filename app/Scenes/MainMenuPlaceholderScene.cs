using System.Numerics;
using EduTumbli.MetaGame.Args;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.App.Scenes;

/// <summary>
/// A stand-in for the main menu until the menus exist: a meadow-green background and a scenario
/// that takes the main menu's arguments and waits, so that the start-up and the games have a scene
/// to switch to.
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

    /// <summary>Said when the scene is handed the screen; the start-up benchmark times the switch by it.</summary>
    public const string TakingInputLine = "Main menu: taking input";

    /// <summary>Runs until the next switch replaces the scene.</summary>
    public sealed class WaitingScenario : Behaviour, IScenarioRun<BaseScenarioResult, MainMenuArgs>
    {
        private readonly PromiseCompletionSource<BaseScenarioResult> _never = new();

        public bool Running { get; private set; }

        /// <summary>What the switch brought; none before the scene runs.</summary>
        public MainMenuArgs? Args { get; private set; }

        public async Promise<BaseScenarioResult> RunAsync(MainMenuArgs args)
        {
            Args = args;
            Running = true;
            Log.Info(TakingInputLine);
            return await _never.promise;
        }
    }
}
