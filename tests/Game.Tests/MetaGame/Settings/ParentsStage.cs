using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.Services;
using EduTumbli.MetaGame.Audio;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Settings;
using EduTumbli.PlayerData;
using Galvor.Audio;
using Galvor.Bootstrap;
using Galvor.Content;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Support;
using Galvor.Navigation;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.RateUs;

namespace Tumbli.Game.Tests.MetaGame.Settings;

/// <summary>
/// The parents' pages built by their real templates on a 1920 × 1080 layout screen, over a plain
/// screen stack, with the stored settings driving a mixer and the app services, hints, debug menu
/// and store review as recording fakes. Taps go through the scripted pointer.
/// </summary>
public sealed class ParentsStage : IDisposable
{
    public const string UnlockCode = "7kmor352xkwzp";

    private readonly StorageWorld _storage = new();
    private readonly Container _container = new();
    private readonly Galvor.Framework.Tests.Controls.LayoutStage _layout = new();

    public ParentsStage(BuildType build = BuildType.Debug, Action<EngineHost>? content = null)
    {
        var host = _layout.Host;
        _layout.UsePointer();
        var creator = _layout.Root.AddComponent<InjectingScreenCreator>();
        creator.ScreenTransform = _layout.Root.Transform;
        var blockers = _layout.Root.AddComponent<SingleRaycasterBlockerCreator>();
        Navigation = new NavigationManager(_layout.Root, new AssetListScreenProvider([SettingsScreenTemplate.Build(host), .. ParentsPopupTemplates.Build(host)]), creator, blockers, true);
        Settings.Load();
        Mixer = AudioSystem.Install(host, new NullAudioDevice()).Mixer;
        var listener = new SettingsChangedListener(Settings, Mixer);
        listener.Initialize();
        Settings.UserModelChanged += () => Saves++;
        var audio = host.CreateObject("Audio").AddComponent<GalvorAudio>();
        (audio.Voice, audio.Fx, audio.UI) = (Mixer.Voice, Mixer.Fx, Mixer.UI);
        audio.PlayAudio += e => Sounds.Add(host.Time.FrameCount);
        if (content is null)
        {
            ContentLoader.Install(host);
        }
        else
        {
            content(host);
        }

        _container.BindInstance(ContentLoader.Of(host)!);
        _container.BindInstance<INavigationManager>(Navigation);
        _container.BindInstance(Settings);
        _container.Bind<IGameServices>().FromInstance(Services);
        _container.Bind<IHintSpeaker>().FromInstance(Hints);
        _container.Bind<IDebugMenuController>().FromInstance(DebugMenu);
        _container.Bind<IRateUsProcessor>().FromInstance(Review);
        _container.BindInstance(new AppServicesSettings("", "", "1.0.0", UnlockCode) { UnlockDebugEnabled = build == BuildType.Debug });
        _container.BindInstance(new AudioFxService(new AudioFxConfig { StarAppear = AudioClip.Create("star_appear", 4410, 1, 44100) }, audio));
        creator.Inject(_container);
        _layout.Start();
    }

    public EngineHost Host => _layout.Host;

    public NavigationManager Navigation { get; }

    public SettingsModel Settings { get; } = new();

    public AudioMixer Mixer { get; }

    /// <summary>How many times the settings were saved.</summary>
    public int Saves { get; private set; }

    public FakeGameServices Services { get; } = new();

    public RecordingHintSpeaker Hints { get; } = new();

    public RecordingDebugMenu DebugMenu { get; } = new();

    public HeldReview Review { get; } = new();

    /// <summary>The frame counts at which a sound started.</summary>
    public List<int> Sounds { get; } = [];

    public T Push<T>()
        where T : ScreenWithoutPayload
    {
        var push = Navigation.PushScreenAsync<T>(false);
        Step(3);
        Assert.True(push.GetAwaiter().IsCompleted);
        return push.GetAwaiter().GetResult();
    }

    public T? Top<T>()
        where T : ScreenWithoutPayload => Navigation.ScreenStack.Count > 0 ? Navigation.ScreenStack.Peek() as T : null;

    public void Step(int frames = 1) => _layout.Steps(frames);

    /// <summary>Taps the object where it is drawn and runs the frames of the tap.</summary>
    public void Tap(Component target)
    {
        _layout.Pointer!.Tap(_layout.ScreenOf(target.Transform.Position));
        Step(4);
    }

    public float Level(string group) => Mixer.GetFloat(group, out var level) ? level : float.NaN;

    public void Dispose()
    {
        _container.Dispose();
        _layout.Dispose();
        _storage.Dispose();
    }

    /// <summary>A store review that stays open until the test ends it.</summary>
    public sealed class HeldReview : IRateUsProcessor
    {
        private readonly List<PromiseCompletionSource> _runs = [];

        public int Runs => _runs.Count;

        /// <summary>Whether the build has a store to send the parent to; a stage's build has one unless told otherwise.</summary>
        public bool CanReview { get; set; } = true;

        public Promise RunReview()
        {
            var run = new PromiseCompletionSource();
            _runs.Add(run);
            return run.promise;
        }

        public void End() => _runs.Find(r => !r.promise.GetAwaiter().IsCompleted)!.SetResult();
    }
}
