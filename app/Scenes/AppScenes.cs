using System.Numerics;
using EduGames.Coloring;
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.CatchSymbol;
using EduTumbli.EduGames.ColorSorter;
using EduTumbli.EduGames.CopyBook;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DragSymbol;
using EduTumbli.EduGames.DrawLetter;
using EduTumbli.EduGames.Eggs;
using EduTumbli.EduGames.FindDifference;
using EduTumbli.EduGames.FindOddWardrobe;
using EduTumbli.EduGames.HiddenObject;
using EduTumbli.EduGames.JumpingRunner;
using EduTumbli.EduGames.LearnLetter;
using EduTumbli.EduGames.LetterPuzzle;
using EduTumbli.EduGames.LoftMemory;
using EduTumbli.EduGames.MissingSymbol;
using EduTumbli.EduGames.MistakePicture;
using EduTumbli.EduGames.PlatformRunner;
using EduTumbli.EduGames.PuzzleClassic;
using EduTumbli.EduGames.Shadows;
using EduTumbli.EduGames.SymbolJourney;
using EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;
using EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;
using EduTumbli.EduGames.TouchSymbol;
using EduTumbli.EduGames.TypeSorter;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.Shared;
using Galvor.Core.App;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.MetaGame.Bootstrap;
using Tumbli.MetaGame.RewardsDebug;
using Tumbli.MetaGame.RewardsMenu;
using BootStrapBuildInfo = Galvor.Bootstrap.BootStrapBuildInfo;

namespace Tumbli.App.Scenes;

/// <summary>Every scene of the game, by name. Only the app knows them all.</summary>
public static class AppScenes
{
    /// <summary>Every mini-game the program plays; a game not listed here ends through the runner's failure path when its tile is tapped.</summary>
    public static readonly IReadOnlyList<MiniGameDescriptor> MiniGames =
    [
        new DragSymbolGame(),
        new DrawLetterGame(),
        new LearnLetterGames(),
        new CopyBookGames(),
        new MissingSymbolGame(),
        new EggsGame(),
        new TapSymbolGame(),
        new QuadroPuzzleGame(),
        new ColoringGames(),
        new BirthdayGame(),
        new LetterPuzzleGame(),
        new PuzzleClassicGame(),
        new TypeSorterGame(),
        new ColorSorterGame(),
        new TouchSymbolGame(),
        new FindOddWardrobeGame(),
        new CatchSymbolGame(),
        new FindDifferenceGame(),
        new JumpingRunnerGame(),
        new PlatformRunnerGame(),
        new SymbolJourneyGame(),
        new HiddenObjectGame(),
        new MistakePictureGame(),
        new ShadowsGame(),
        new LoftMemoryGame(),
    ];

    /// <summary>What the start-up scene shows behind everything: the sky of the game's pictures.</summary>
    public static readonly Color BootstrapBackground = GamePalette.Sky;

    /// <summary>The start-up scene alone: what the window shows while the rest of the game is put together.</summary>
    /// <param name="build">The build its label names.</param>
    public static SceneCatalogue Splash(BuildInfo build)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(GameApp.FirstScene, scene => BuildBootstrap(scene, build));
        return catalogue;
    }

    /// <param name="menu">What every visit of the main menu reads, loaded once for the run.</param>
    /// <param name="build">The build the start-up scene's label names.</param>
    /// <param name="voiceLanguage">The language of the game's voice, in which CopyArt names its figures.</param>
    public static SceneCatalogue Create(MainMenuContent menu, BuildInfo build, string voiceLanguage = BootStrapInstallerBuilder.DefaultVoiceLanguage)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var catalogue = new SceneCatalogue();
        catalogue.Add(GameApp.FirstScene, scene => BuildBootstrap(scene, build));
        catalogue.Add(MainMenuScene.Name, scene => MainMenuScene.Build(scene, menu));
        catalogue.Add(RewardMenuScene.Name, RewardMenuScene.Build);
        catalogue.Add(RewardsDebugScene.Name, RewardsDebugScene.Build);
        EduTumbli.Rewards.RewardScenes.Register(catalogue, menu.MetaSheetDocument, GameApp.ContentRoot, voiceLanguage);
        foreach (var game in MiniGames)
        {
            game.Register(catalogue, GameApp.ContentRoot, voiceLanguage);
        }

        return catalogue;
    }

    /// <summary>The ink of the build label on the sky.</summary>
    public static readonly Color BuildLabelColor = new(0.17f, 0.29f, 0.55f, 0.8f);

    /// <summary>The splash's title, the game's name; its glyphs are made ready before the first frame with the label's.</summary>
    public const string Title = GameApp.AppName;

    /// <summary>
    /// The least time the splash shows, from its first frame. With the switch's own waits (the logo
    /// curtain in and out, the frames it skips, the menu's pause) the main menu then takes taps
    /// within five seconds of the program's start.
    /// </summary>
    public const float SplashSeconds = 2f;

    /// <summary>
    /// The start-up scene: its camera over the sky, its scene context, the start-up scenario, the
    /// game's title with the palette's dots in the middle and, at the bottom centre (in view at every
    /// aspect), the label of the build that runs. Title and label are text of the default font and the
    /// dots are made in code, so the first frame draws them without a picture to load. Built before
    /// the whole-run context runs (the window's way), it shows the sky and the label at once and
    /// holds the context, the scenario and the label's refresh until the game is built.
    /// </summary>
    private static void BuildBootstrap(Scene scene, BuildInfo build)
    {
        var host = scene.Host;
        var context = host.CreateObject("Bootstrap");
        var hold = ProjectContext.For(host).IsRunning ? null : host.CreateObject("SplashHold").AddComponent<SplashHold>();
        hold?.Hold(context);
        context.AddComponent<SceneContext>();
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = BootstrapBackground;
        var startUp = host.CreateObject("StartUp");
        hold?.Hold(startUp);
        var scenario = startUp.AddComponent<BootStrapScenario>();
        scenario.ShownAt = host.Time.RealtimeSinceStartup;
        scenario.Timeout = SplashSeconds;
        BuildTitle(host);

        var label = host.CreateObject("BuildInfo");
        label.Transform.Position = new Vector3(0f, 0.35f - camera.OrthographicSize, 0f);
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = 0.28f;
        text.Color = BuildLabelColor;
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;

        // The refresh is injected: it sits on an object of its own that can be held, and writes the label once now.
        var refresh = host.CreateObject("Refresh", label.Transform);
        hold?.Hold(refresh);
        var info = refresh.AddComponent<BootStrapBuildInfo>();
        info.BuildText = text;
        info.BuildInfo = build;
        info.RefreshText();
    }

    /// <summary>The game's name in the curtains' ink above the middle, three dots of the palette below it.</summary>
    private static void BuildTitle(EngineHost host)
    {
        var title = host.CreateObject("Title");
        var name = host.CreateObject("Name", title.Transform);
        name.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var text = name.AddComponent<TextRenderer>();
        text.Text = Title;
        text.FontSize = 2.2f;
        text.Color = TransitionCurtains.Ink;
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;

        var disc = Sprite.Create(TransitionCurtains.Disc(64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f);
        Color[] dots = [TransitionCurtains.Berry, TransitionCurtains.Leaf, TransitionCurtains.Sunny];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = host.CreateObject("Dot" + (i + 1), title.Transform);
            dot.Transform.LocalPosition = new Vector3((i - 1) * 0.8f, -1.3f, 0f);
            dot.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            var renderer = dot.AddComponent<SpriteRenderer>();
            renderer.Sprite = disc;
            renderer.Color = dots[i];
        }
    }
}
