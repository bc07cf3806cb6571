/*
 * Runs the app frame by frame and checks how scenes, curtains and music follow one another. The
 * two start-up tests wrap the host's step in a local function that notes a scene with its curtain
 * state or track only when that changes, so hundreds of frames shrink to a short list that can be
 * compared whole. They first step until start-up has ended, then a fixed 400 frames for the switch
 * to play out. The two curtain tests drive a curtain directly, without a scene switch, and measure
 * it against the main camera.
 */
using System.Globalization;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.Transitions;
using Galvor.Sheets.Api;
using Tumbli.App.Scenes;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Scenes;

[Collection(StaticStateCollection.Name)]
public sealed class SceneFlowTests : IDisposable
{
    /// <summary>
    /// The name under which the music test registers its own scene, and by which it then asks for
    /// it.
    /// </summary>
    private const string GameStandIn = "GameStandIn";

    private readonly AppDataFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    private static string State(BoolAnimator curtain)
    {
        // Reads the state on the animator's first layer. A state outside the four names gives "?",
        // which matches no expected list and so shows up as a failure.
        var info = curtain.animator.GetCurrentAnimatorStateInfo(0);
        return new[] { "Hidden", "Showing", "Visible", "Hiding" }.FirstOrDefault(info.IsName) ?? "?";
    }

    [Fact]
    public void Start_up_shows_the_logo_curtain_over_the_start_up_scene_and_switches_to_the_main_menu()
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        app.Start();
        var transitions = app.Project.Container.Resolve<IScenesTransitionService>();
        var seen = new List<(string Scene, string Curtain)>();
        void Step()
        {
            app.Host.Step(GameApp.FrameSeconds);
            var step = (app.Host.Scenes.ActiveScene.Name, State(transitions.GetTransition(TransitionCurtains.LogoId)));
            // Tuples compare by value, so a frame that repeats the last pair adds nothing, while a
            // return to an earlier pair would be listed again.
            if (seen.Count == 0 || seen[^1] != step)
            {
                seen.Add(step);
            }
        }

        StartUpWait.StepUntilStarted(app, Step);
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
        }

        // The scene changes between two entries that are both "Visible": the switch happens while
        // the curtain covers the screen, and the curtain begins to hide only in the new scene.
        Assert.Equal(
            [
                ("Bootstrap", "Hidden"), ("Bootstrap", "Showing"), ("Bootstrap", "Visible"),
                ("MainMenu", "Visible"), ("MainMenu", "Hiding"), ("MainMenu", "Hidden"),
            ],
            seen);
        Assert.Equal(TransitionCurtains.LogoId, transitions.GetTransition(TransitionCurtains.LogoId).Name);
        // The slide curtain must have an object of its own by now, not the default one that a
        // lookup can give earlier in the run.
        Assert.NotSame(transitions.GetDefaultTransition(), transitions.GetTransition(TransitionCurtains.SlideId));
        Assert.Contains(app.Host.Log.Entries, e => e.Message == MainMenuScenario.TakingInputLine);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
    }

    [Fact]
    public void The_splash_track_plays_at_start_up_the_menu_track_after_the_switch_and_a_games_track_with_its_scene()
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        app.Start();
        var music = (ScenesMusicService)app.Project.Container.Resolve<IScenesMusicService>();
        var played = new List<(string Scene, string Track, float Seconds)>();
        void Step()
        {
            app.Host.Step(GameApp.FrameSeconds);
            // A new entry needs a playing source and a clip name other than the last one noted, so
            // a looping track is listed once. The scene noted is the one active when the track was
            // first seen playing.
            if (music.AudioSource is { IsPlaying: true, Clip: { } clip } && (played.Count == 0 || played[^1].Track != clip.Name))
            {
                played.Add((app.Host.Scenes.ActiveScene.Name, clip.Name, clip.Length));
            }
        }

        StartUpWait.StepUntilStarted(app, Step);
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
        }

        // A game's scene plays the track of its row; an empty scene stands in for the game's own.
        var game = CsvSheetDocumentLoader.LoadSheet(Path.Combine(GameApp.ContentRoot, "sheets", MetaGameNames.MinigamesAll + ".csv")).Parse<MiniGameConfigData>()[0];
        // The scene must be in the catalogue before the switch asks for it by name. It holds just
        // a camera and a scenario that does not finish, so the run stays in it while the track is
        // checked.
        app.Host.Scenes.Catalogue.Add(GameStandIn, scene =>
        {
            scene.Host.CreateObject("Main Camera").AddComponent<Camera>();
            scene.Host.CreateObject("Game").AddComponent<WaitingScenario>();
        });
        app.Project.Container.Resolve<IScenesSwitcher>().RunScene(new RunSceneArgs<MainMenuArgs>(GameStandIn, TransitionCurtains.SlideId, game.Music, null, new MainMenuArgs()));
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
        }

        // The lengths come from decoding the clips; each file decoded on its own gives the same.
        float Length(string track) => AudioClip.Load(Path.Combine(GameApp.ContentRoot, "music", track + ".ogg"))!.Length;
        Assert.Equal([("Bootstrap", "splash", Length("splash")), ("MainMenu", "menu", Length("menu")), (GameStandIn, game.Music, Length(game.Music))], played);
        Assert.All(played, p => Assert.InRange(p.Seconds, 40f, 90f));
        // The log must hold one line per track in playing order, with the length rounded to one
        // decimal and a point as separator, for example 48.0 for a 48 second clip.
        Assert.Equal(
            played.Select(p => string.Create(CultureInfo.InvariantCulture, $"Music: {p.Track} ({p.Seconds:0.0} s)")),
            app.Host.Log.Entries.Where(e => e.Message.StartsWith("Music: ", StringComparison.Ordinal)).Select(e => e.Message));
        Assert.True(music.AudioSource.Loop);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
    }

    [Fact]
    public void A_covering_curtain_sits_in_front_of_the_main_camera_and_fills_its_view()
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        app.Start();
        app.Host.Step(GameApp.FrameSeconds);
        var transitions = app.Project.Container.Resolve<IScenesTransitionService>();
        var curtain = transitions.GetDefaultTransition();

        // The curtain is set without its animation, so a single frame is enough before measuring.
        curtain.SetValueImmediately(true);
        app.Host.Step(GameApp.FrameSeconds);

        var camera = Camera.Main(app.Host)!;
        var panel = curtain.GetComponent<TransitionCurtain>()!.Panel!.GetComponent<SpriteRenderer>()!;
        Assert.True(panel.Enabled);
        Assert.Equal(1f, panel.Color.A);
        // The orthographic size is half the height of the view, so the panel must reach twice
        // that, and for the width that height times the aspect. With size 5 and aspect 1.6 the
        // view is 10 high and 16 wide.
        Assert.True(panel.Bounds.Size.Y >= 2f * camera.OrthographicSize);
        Assert.True(panel.Bounds.Size.X >= 2f * camera.OrthographicSize * camera.Aspect);
        Assert.Equal(camera.Transform.Position.X, curtain.Transform.Position.X, 3);
        Assert.True(curtain.Transform.Position.Z > camera.Transform.Position.Z);
        // On unscaled time the curtain's animation does not depend on the game's time scale.
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, curtain.animator.UpdateMode);

        curtain.SetValueImmediately(false);
        app.Host.Step(GameApp.FrameSeconds);
        Assert.False(panel.Enabled);
    }

    [Fact]
    public void The_menu_curtain_slides_in_from_the_right_edge()
    {
        using var app = GameApp.Create(new AppOptions { DataFolder = _folder.Path });
        app.Start();
        var transitions = app.Project.Container.Resolve<IScenesTransitionService>();
        // Until the slide curtain is there, the lookup returns the default curtain. The loop gives
        // it up to ten frames, so that the test does not measure the wrong one.
        for (var i = 0; i < 10 && transitions.GetTransition(TransitionCurtains.SlideId) == transitions.GetDefaultTransition(); i++)
        {
            app.Host.Step(GameApp.FrameSeconds);
        }

        var slide = transitions.GetTransition(TransitionCurtains.SlideId);
        var camera = Camera.Main(app.Host)!;
        var width = 2f * camera.OrthographicSize * camera.Aspect;
        slide.SetValue(true);
        var xs = new List<float>();
        // The limit of 100 frames ends the loop if the curtain does not arrive; the last offset
        // then has to be zero for the test to pass.
        while (State(slide) != "Visible" && xs.Count < 100)
        {
            app.Host.Step(GameApp.FrameSeconds);
            xs.Add(slide.Transform.Position.X - camera.Transform.Position.X);
        }

        // The first offset is taken after one frame of movement, so it is compared with one view
        // width with a tenth to spare either way.
        Assert.InRange(xs[0], width * 0.9f, width * 1.1f);
        // Each offset is paired with the one after it: 16, 12, 12, 3 passes, since standing still
        // is allowed, and 16, 12, 13 fails.
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second <= p.First), "the curtain went back on its way in");
        Assert.Equal(0f, xs[^1], 3);
    }

    /// <summary>A game's scenario that plays until the next switch.</summary>
    private sealed class WaitingScenario : Behaviour, IScenarioRun<BaseScenarioResult, MainMenuArgs>
    {
        /// <summary>
        /// Nothing in this class completes the source, so the promise handed out stays pending and
        /// the scenario does not end by itself.
        /// </summary>
        private readonly PromiseCompletionSource<BaseScenarioResult> _never = new();

        public Promise<BaseScenarioResult> RunAsync(MainMenuArgs args) => _never.promise;
    }
}
