using EduTumbli.MetaGame.Audio;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.GameCore.Services;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.MetaGame.Settings;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.RewardData;
using Galvor.Audio;
using Tumbli.Engine.Audio;
using Galvor.Content;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;
using Tumbli.MetaGame.RateUs;
using Tumbli.Engine.Events;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Game.Tests.MainMenu;
using Tumbli.Game.Tests.RewardData;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>
/// The reward grant over the real letter and single-games screens of <see cref="MenuScreensStage"/>
/// (letter "А" with games a, b, c; single games s1..s4), the real reward order and ownership over
/// stored records (stickers and plays in turn, four unless told, then the order is exhausted), a recording
/// reward box, previews that load at once, and the button tutorial on an overlay of its own.
/// </summary>
public sealed class RewardGrantStage : IDisposable
{
    private readonly StorageWorld _storage = new();

    public RewardGrantStage(int orderLength = 4, Func<EngineHost, ContentLoader>? content = null, Action<SceneObject>? layoutRoot = null)
    {
        Menu = new MenuScreensStage(content, layoutRoot, host => [PuzzleRewardScreenTemplate.Build(host), BoxRewardScreenTemplate.Build(host), ParentsPopupTemplates.RateUs(host)]);
        var kinds = Enumerable.Range(0, orderLength).Select(i => i % 2 == 0 ? "Sticker" : "Theatre").ToArray();
        var document = RewardSheets.Document(
            RewardSheets.Order(kinds),
            RewardSheets.TheatreRewards([.. Plays.Select(p => $"theatre_1,{p}")]),
            RewardSheets.StickerRewards([.. Stickers.Select(s => $"stickerbook_1,animals,{s}")]),
            RewardSheets.AudiobookRewards());
        Provider = new RewardProvider(document, RewardsModel, new AudiobookConfigDataProvider(RewardSheets.Document(("Audiobook", RewardSheets.Audiobook))));
        Resolver = new RewardResolver(RewardsModel, Provider, new RecordingAnalytics());
        Box = new RecordingRewardBox(World);
        var overlay = World.Create("Overlay");
        Tutorial = overlay.AddComponent<ClickButtonTutorial>();
        Tutorial.Animator = overlay.AddComponent<FirstLaunchTutorialAnimator>();
        Tutorial.Blackout = overlay.AddComponent<LayoutRectPointerEvents>();
        MainScenario = World.Create("MainMenuScenario").AddComponent<MainMenuScenario>();
        var mixer = AudioSystem.Install(World.Host, new NullAudioDevice()).Mixer;
        var audio = World.Create("Audio").AddComponent<GalvorAudio>();
        (audio.Voice, audio.Fx, audio.UI) = (mixer.Voice, mixer.Fx, mixer.UI);
        audio.PlayAudio += e => Sounds.Add((e.Clip!.Name, World.Time.Time));

        var container = Menu.Container;
        container.BindInstance<IPuzzlePieceRewardSolver>(new PuzzlePieceRewardSolver(MainMenuInstaller.PuzzleWidth, MainMenuInstaller.PuzzleHeight, new Random(7)));
        container.BindInstance<IRewardResolver>(Resolver);
        container.BindInstance<IRewardProvider>(Provider);
        container.BindInstance(Settings);
        container.BindInstance<IRewardBox>(Box);
        // With real content the previews are the shipped pictures, loaded as the menu loads them.
        container.BindInstance<IRewardPreviewProvider>(content is null ? Previews : new RewardPreviewProvider(container.Resolve<ContentLoader>()));
        container.BindInstance(Tutorial);
        container.BindInstance(MainScenario);
        var clips = new AudioFxConfig { Success = Clip("success"), GetReward = Clip("get_reward"), StarAppear = Clip("star_appear") };
        container.BindInstance(new AudioFxService(clips, audio));
        container.BindInstance<IRateUsProcessor>(Review);
        container.BindInstance(CallRecorder.Create<IGameServices>().Proxy);
        container.BindInstance(CallRecorder.Create<IFirstLaunchCheck>().Proxy);
        Factory = new MainMenuAdditionalScenarioFactory(container);
    }

    /// <summary>Shipped reward ids, so a stage with real content shows their pictures.</summary>
    public static string[] Stickers { get; } = ["sticker_lion", "sticker_giraffe", "sticker_zebra", "sticker_elephant", "sticker_hippo", "sticker_dolphin", "sticker_fish", "sticker_emu"];

    public static string[] Plays { get; } = ["theatre_1_part1", "theatre_1_part2", "theatre_1_part3", "theatre_1_part4", "theatre_2_part1", "theatre_2_part2", "theatre_2_part3", "theatre_2_part4"];

    public MenuScreensStage Menu { get; }

    /// <summary>The interface sounds played, with the time each started.</summary>
    public List<(string Clip, float Time)> Sounds { get; } = [];

    public TestWorld World => Menu.World;

    public INavigationManager Navigation => Menu.Navigation;

    public RewardsUserModel RewardsModel { get; } = new();

    public RewardProvider Provider { get; }

    public RewardResolver Resolver { get; }

    public SettingsModel Settings { get; } = new();

    /// <summary>The build's store review; it has a store to send the parent to unless a test says otherwise.</summary>
    public Tumbli.Game.Tests.MetaGame.Settings.ParentsStage.HeldReview Review { get; } = new();

    public RecordingRewardBox Box { get; }

    public InstantPreviews Previews { get; } = new();

    public ClickButtonTutorial Tutorial { get; }

    public MainMenuScenario MainScenario { get; }

    public MainMenuAdditionalScenarioFactory Factory { get; }

    public static ScenarioRewardData LetterGame(string id, int gameIndex = 1) =>
        new() { Language = "Russian", Letter = "А", Id = id, GameIndex = gameIndex };

    public static ScenarioRewardData SingleGame(string id, int gameIndex = 1) =>
        new() { Id = id, GameIndex = gameIndex, SingleGame = true };

    /// <summary>The letter screen of "А" on the stack, entered.</summary>
    public MiniGameScreen OpenLetter() =>
        Menu.Push<MiniGameScreen, MiniGameScreenPayload>(new MiniGameScreenPayload { Letter = "А", Language = "Russian", SolvedGames = [0, 4] });

    public SingleMiniGamesScreen OpenSingles() => Menu.Push<SingleMiniGamesScreen, VoidPayload>(new VoidPayload());

    /// <summary>
    /// Loads and runs the steps one after another, stepping time, the way a child plays along: every
    /// card and complete button and the tutorial's target are tapped as soon as they are there.
    /// Gives what the child met, in order.
    /// </summary>
    public List<string> Play(IReadOnlyList<IAdditionalScenario> steps, int frames = 1500)
    {
        var met = new List<string>();
        void Tapped() => met.Add("reward box tutorial");
        Tutorial.BeforeClick += Tapped;
        try
        {
            var run = RunAll(steps);
            for (var i = 0; i < frames && !run.GetAwaiter().IsCompleted; i++)
            {
                World.Step(0.05f);
                var top = Navigation.ScreenStack.Count > 0 ? Navigation.ScreenStack.Peek() : null;
                if (top is PuzzleRewardScreen or BoxRewardScreen or RateUsPopup && met.LastOrDefault() != top.GetType().Name)
                {
                    met.Add(top.GetType().Name);
                }

                if (top is BoxRewardScreen box)
                {
                    box.RewardCards.FirstOrDefault()?.PointerEvents?.OnPointerClick(new PointerEventData());
                    foreach (var button in box.CompleteButtons)
                    {
                        button.OnPointerClick(new PointerEventData());
                    }
                }

                // The parent closes the rating popup without an answer.
                if (top is RateUsPopup rateUs)
                {
                    rateUs.CloseButton!.OnPointerClick(new PointerEventData());
                }

                Tutorial.Blackout!.OnPointerClick(new PointerEventData { Position = new System.Numerics.Vector2(10f, 10f) });
            }

            Assert.True(run.GetAwaiter().IsCompleted, "the entry steps did not end");
            run.GetAwaiter().GetResult();
            return met;
        }
        finally
        {
            Tutorial.BeforeClick -= Tapped;
        }
    }

    public void Dispose()
    {
        Menu.Dispose();
        _storage.Dispose();
    }

    private static AudioClip Clip(string name) => AudioClip.Create(name, 100, 1, 1000);

    /// <summary>Loads every step, then runs them one after another.</summary>
    public static async Promise RunAll(IReadOnlyList<IAdditionalScenario> steps)
    {
        foreach (var step in steps)
        {
            if (step is IAdditionalScenarioLoad load)
            {
                await load.Load();
            }
        }

        foreach (var step in steps)
        {
            await step.Run();
        }
    }

    /// <summary>The reward box of the menu, recording every counter update.</summary>
    public sealed class RecordingRewardBox : IRewardBox, IMainMenuTutorialButton
    {
        public RecordingRewardBox(TestWorld world)
        {
            var box = world.Create("RewardBox");
            Box = box.AddComponent<SpriteRenderer>();
            Counter = world.Create("Counter").AddComponent<SpriteRenderer>();
            ClickButton = box.AddComponent<LayoutRectPointerEvents>();
        }

        public int Updates { get; private set; }

        public Transform BoxCenter => Box.Transform;

        public SpriteRenderer Box { get; }

        public SpriteRenderer Counter { get; }

        public IMainMenuTutorialButton TutorialButton => this;

        public IMainMenuTutorialMaskTarget[] MaskRenderers => [];

        public LayoutRectPointerEvents ClickButton { get; }

        public Transform TutorialTarget => Box.Transform;

        public void InitCounter()
        {
        }

        public void UpdateCounter() => Updates++;

        public Tumbli.Engine.Mathematics.Rect[] GetClickRects() => [new(0f, 0f, 100f, 100f)];
    }

    /// <summary>Previews that are there at once, one sprite per id, with the ids asked for.</summary>
    public sealed class InstantPreviews : IRewardPreviewProvider
    {
        private readonly Dictionary<string, Sprite> _sprites = [];

        public List<string> Asked { get; } = [];

        public Promise<Sprite?> LoadPreview(string id)
        {
            Asked.Add(id);
            if (!_sprites.TryGetValue(id, out var sprite))
            {
                _sprites[id] = sprite = Sprite.Create(new Texture2D(2, 2));
            }

            var source = new PromiseCompletionSource<Sprite?>();
            source.SetResult(sprite);
            return source.promise;
        }
    }
}
