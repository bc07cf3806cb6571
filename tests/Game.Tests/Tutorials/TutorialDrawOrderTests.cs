using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;

namespace Tumbli.Game.Tests.Tutorials;

/// <summary>
/// A game's tutorial draws under the game's frame, whose exit question dims the hands with the rest
/// of the game: the frame lives for the whole run and a game's rig comes with its scene, later, and
/// at the same depth the later camera drew last, the hand bright over the dimmed question.
/// </summary>
public sealed class TutorialDrawOrderTests
{
    [Fact]
    public void The_game_s_frame_draws_over_a_game_s_tutorial_hands_and_the_dialogs_over_both()
    {
        using var host = new EngineHost();
        var shell = ShellCanvas.Create(host, null);
        shell.SceneObject.SurviveSceneLoads();
        shell.Open();
        TutorialRig? rig = null;
        var catalogue = new SceneCatalogue();
        catalogue.Add("Game", _ => rig = TutorialRig.Add(host.CreateObject("Game").AddComponent<SceneContext>()));
        host.Scenes.Catalogue = catalogue;
        host.Scenes.LoadScene("Game");
        host.Step(1f / 60f);

        var order = Camera.AllCameras(host).ToList();
        Assert.True(order.IndexOf(rig!.Camera) < order.IndexOf(shell.Camera), "the tutorial's hands draw over the game's frame and its exit question");
        Assert.True(shell.Camera.Depth < Galvor.Bootstrap.Dialogs.Views.DialogsCanvas.CameraDepth, "the game's frame draws over the dialogs");
    }
}
