/*
 * Draws the menu's reward box in a real window and saves screenshots of its counter at +2 and +12
 * and of the tutorial hint pointing at it. The view is built first, then its dependencies are
 * bound and injected, and only then is the root activated and run frame by frame. Services the
 * scene asks for but the pictures do not depend on are recording proxies. Assertions cover the
 * counter texts, the hint still waiting and a log without errors; the look itself is left to
 * whoever views the pictures.
 */
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.MetaGame.States;
using EduTumbli.PlayerData.RewardData;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Engine.Text;
using Tumbli.Game.Tests.Support;
using Tumbli.Game.Tests.Window;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>
/// The menu's reward box as the scene builds it, with two unseen rewards, and the hint at it: the
/// veil over the menu with the box and its badge left bright. Kept under "rewards".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardBoxWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// Receives the content cache of this run and is deleted with the test, so no run starts from
    /// another's cached files.
    /// </summary>
    private readonly TempFolder _cache = new();

    public void Dispose() => _cache.Dispose();

    [Fact]
    public void The_reward_box_shows_its_counter_and_the_hint_leaves_it_bright()
    {
        // Comes before anything is created, because the rest needs a display to open a window on.
        display.Require();
        using var host = new EngineHost();
        // The scale is 720 / 10.8, about 66.7, so it has to change together with the window's
        // height.
        using var window = WorldWindow.Open(host, "Tumbli reward box", 1280, 720, 720 / 10.8f, MainMenuScene.Sky);
        var content = StandardContent.Install(host, RepoPaths.Content, _cache.Path, new TemplateCatalogue());
        GameFonts.Install(FontLibrary.Of(host), RepoPaths.Content);
        var view = MainMenuSceneBuilder.BuildView(host);
        var box = RewardBoxBuilder.Attach(host, view.NavigationBar.Rewards!);
        var tutorial = view.Tutorial;
        var container = new Container();
        container.BindInstance(content);
        // Held in a variable because the test changes Count later to redraw the badge with another
        // number.
        var unseen = new UnseenRewards { Count = 2 };
        container.BindInstance<IRewardResolver>(unseen);
        container.BindInstance<IHintSpeaker>(view.HintSpeaker);
        container.BindInstance(CallRecorder.Create<ITaskSpeaker>().Proxy);
        container.BindInstance(CallRecorder.Create<IAlphabetSettingsProvider>().Proxy);
        container.BindInstance(CallRecorder.Create<IMetaStateSaver>().Proxy);
        container.BindInstance(CallRecorder.Create<ICommonSettingsConfigDataProvider>().Proxy);
        container.BindInstance<IScenesSwitcher>(new RecordingScenesSwitcher());
        // The hint's hand is assembled by hand: the factory needs a prototype and a parent for its
        // copies, and the controller needs the factory, before the tap controller is built on it.
        var hands = host.CreateObject("TutorialController").AddComponent<Tumbli.Tutorials.TutorialController>();
        var tap = host.CreateObject("TapHands").AddComponent<Tumbli.Tutorials.TapTutorialHandFactory>();
        tap.Prototype = Tumbli.Tutorials.TutorialHandTemplates.Tap(host);
        tap.ChildRoot = hands.Transform;
        hands.TapTutorialHandFactory = tap;
        container.BindInstance(hands);
        container.BindInstance(new Tumbli.Tutorials.Controllers.TapTutorialController(hands));
        // Injects the whole menu tree; everything bound so far is there for its components to
        // receive.
        container.InjectSceneObject(view.Root);
        var camera = Tumbli.Engine.Rendering.Camera.Main(host)!;
        // The cameras are bound before the tap factory's object is injected, which happens
        // separately since that object is not created under the view's root.
        container.BindInstance(new Tumbli.Tutorials.MainCamera(camera));
        container.BindInstance(new Tumbli.Tutorials.TutorialCamera(camera, 10f));
        container.InjectSceneObject(tap.SceneObject);
        // Activation follows injection, so components that wake with the root already have their
        // dependencies.
        view.Root.SetActive(true);
        window.RunFrame(1f / 60f);

        box.InitCounter();
        Frames(window, 60);
        Assert.Equal("+2", box.CounterText!.Text);
        WorldWindow.Screenshot(window, RewardWindowTests.ShotFolder, "reward-box-counter-1280x720.png");

        // A two-digit number, drawn smaller to keep inside the badge.
        unseen.Count = 12;
        // The number changes only when the counter is initialised again; setting Count alone
        // redraws nothing.
        box.InitCounter();
        Frames(window, 10);
        Assert.Equal("+12", box.CounterText.Text);
        WorldWindow.Screenshot(window, RewardWindowTests.ShotFolder, "reward-box-counter-12-1280x720.png");
        // Back to two, so that the hint is pictured with the same badge as the first screenshot.
        unseen.Count = 2;
        box.InitCounter();

        // The promise is kept and not awaited: it ends when the hint is over, and nobody taps
        // here.
        var hint = tutorial.PlayTutorial(box, Tumbli.Tutorials.Events.TutorialHandMode.Right);
        Frames(window, 40);
        WorldWindow.Screenshot(window, RewardWindowTests.ShotFolder, "reward-box-hint-1280x720.png");
        // After 40 frames the hint must still be waiting. DescribeEnd is called only when it has
        // ended, as it reads the promise's result, and then puts the cause into the failure
        // message.
        Assert.False(hint.GetAwaiter().IsCompleted, hint.GetAwaiter().IsCompleted ? DescribeEnd(hint) : "");
        Assert.False(host.Log.HasErrors, string.Join('\n', host.Log.Entries.Select(e => e.Message)));
    }

    /// <summary>
    /// GetResult throws again whatever ended the hint, so the exception's full text is returned; a
    /// normal end gets a sentence of its own.
    /// </summary>
    private static string DescribeEnd(Galvor.Core.Asyncs.Promise hint)
    {
        try
        {
            hint.GetAwaiter().GetResult();
            return "the hint ended by itself";
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }

    private static void Frames(GameWindow window, int count)
    {
        for (var i = 0; i < count; i++)
        {
            window.RunFrame(1f / 60f);
        }
    }
}
