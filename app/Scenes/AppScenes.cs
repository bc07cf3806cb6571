using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.App.Scenes;

/// <summary>Every scene of the game, by name. Only the app knows them all.</summary>
public static class AppScenes
{
    public static SceneCatalogue Create()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(GameApp.FirstScene, BuildBootstrap);
        return catalogue;
    }

    /// <summary>The start-up scene; the start-up service fills it in.</summary>
    private static void BuildBootstrap(Scene scene) => scene.Host.CreateObject("Bootstrap").AddComponent<SceneContext>();
}
