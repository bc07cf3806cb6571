using EduTumbli.GameCore.Content;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData.RewardData;
using Galvor.Content;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Game.Tests.Content;
using Tumbli.Game.Tests.RewardData;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.RewardsDebug;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.RewardsDebug;

/// <summary>
/// The reward debug scene as the catalogue builds it, on a headless 1920 × 1080 screen over the
/// shipped pictures, with three rows in each sheet (not in the order of their ids), a switcher that
/// keeps the switches asked of it and runners that keep what they were asked to start. The scene is
/// loaded and its scenario's load run; taps go through the engine's event system.
/// </summary>
public sealed class RewardsDebugStage : IDisposable, ITheatreSceneRunner, IAudiobookSceneRunner, IStickerBookSceneRunner
{
    public const float Dt = 1f / 60f;

    public static readonly (string Id, string Name)[] Rows = [("reward_c", "Третья"), ("reward_a", "Первая"), ("reward_b", "Вторая")];

    private readonly ScriptedPointerSource _pointer = new();
    private readonly Action? _frame;

    /// <param name="host">A host of the test's, with a window that sets the screen; a headless 1920 × 1080 one when none.</param>
    /// <param name="frame">Runs one frame of <paramref name="host"/> (through its window); the host's own step when none.</param>
    public RewardsDebugStage(EngineHost? host = null, Action? frame = null)
    {
        OwnsHost = host is null;
        Host = host ?? new EngineHost();
        _frame = frame;
        if (OwnsHost)
        {
            Screen.Of(Host).SetSize(1920, 1080);
        }

        PointerInput.Of(Host).Source = _pointer;
        var events = Host.CreateObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.SurviveSceneLoads();
        var content = StandardContent.Install(Host, ContentPaths.Content, null, new TemplateCatalogue());
        GameFonts.Install(FontLibrary.Of(Host), ContentPaths.Content);

        var document = RewardSheets.Document(
            ("Theatre", Sheet("ID,Scene,Name,Preview,Status,Music", id => $"{id},Theatre,{{0}},{id},,theatre")),
            ("Audiobook", Sheet("Scene,ID,Name,Preview,Status,Music", id => $"Audiobook,{id},{{0}},{id},,audiobook")),
            ("Stickerbook", Sheet("ID,Scene,Name,Preview,Status,Music", id => $"{id},Stickerbook,{{0}},{id},,stickerbook")));
        var project = ProjectContext.For(Host).Container;
        project.BindInstance(Host);
        project.BindInstance(content);
        project.Bind<IScenesSwitcher>().FromInstance(Switcher);
        project.Bind<ITheatreSceneRunner>().FromInstance(this);
        project.Bind<IAudiobookSceneRunner>().FromInstance(this);
        project.Bind<IStickerBookSceneRunner>().FromInstance(this);
        project.Bind<ITheatreConfigDataProvider>().FromInstance(new TheatreConfigDataProvider(document));
        project.Bind<IAudiobookConfigDataProvider>().FromInstance(new AudiobookConfigDataProvider(document));
        project.Bind<IStickerBooksConfigDataProvider>().FromInstance(new StickerBooksConfigDataProvider(document));

        Host.Scenes.Catalogue.Add(RewardsDebugScene.Name, RewardsDebugScene.Build);
        Host.Scenes.LoadScene(RewardsDebugScene.Name);
        Step();
        Scenario = Find<RewardsDebugScenario>();
        var load = Scenario.LoadAsync();
        Step(60);
        Assert.True(load.GetAwaiter().IsCompleted, "the debug main menu did not come up within a second");
    }

    public EngineHost Host { get; }

    public bool OwnsHost { get; }

    public RecordingScenesSwitcher Switcher { get; } = new();

    /// <summary>What the runners were asked to start, in order.</summary>
    public List<string> Runs { get; } = [];

    public RewardsDebugScenario Scenario { get; }

    public RewardDebugMainMenu MainMenu => Scenario.MainScreen ?? throw new InvalidOperationException("the debug main menu is not up");

    public IReadOnlyCollection<Galvor.Navigation.ScreenWithoutPayload> Stack => MainMenu.NavigationManager!.ScreenStack;

    public void RunTheatre(string id, RewardMenuArgs returnArgs) => Runs.Add($"theatre {id} {Describe(returnArgs)}");

    public void RunAudiobook(string id, RewardMenuArgs returnArgs, bool tutorialLaunch) => Runs.Add($"audiobook {id} {Describe(returnArgs)} tutorial {tutorialLaunch}");

    public void RunStickerBook(string id, string stickerId, RewardMenuArgs returnArgs, bool tutorialLaunch) => Runs.Add($"stickerbook {id} sticker '{stickerId}' {Describe(returnArgs)} tutorial {tutorialLaunch}");

    public T Find<T>()
        where T : Component => FindAll<T>().Single();

    public List<T> FindAll<T>()
        where T : Component
    {
        var found = new List<T>();
        Host.FindObjectsOfType(found);
        return found;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (_frame is null)
            {
                Host.Step(Dt);
            }
            else
            {
                _frame();
            }
        }
    }

    /// <summary>A tap at the middle of the object's layout rectangle, then a second of frames.</summary>
    public void Tap(Component target)
    {
        var point = Camera.Main(Host)!.WorldToScreenPoint(GameSession.AimOf(target.SceneObject));
        _pointer.Down(new System.Numerics.Vector2(point.X, point.Y)).Wait().Up().Wait().Leave();
        Step(60);
    }

    public void Back() => Tap(Find<RewardNavigationBar>().BackButton!);

    public void Dispose()
    {
        if (OwnsHost)
        {
            Host.Dispose();
        }
    }

    private static string Describe(RewardMenuArgs args) => $"page {args.Page} scroll {args.ScrollPosition?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}";

    private static string Sheet(string header, Func<string, string> row) =>
        header + "\n" + string.Join('\n', Rows.Select(r => string.Format(System.Globalization.CultureInfo.InvariantCulture, row(r.Id), r.Name)));
}
