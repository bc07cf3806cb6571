using Galvor.Scenarios.Base;
using Galvor.Scenarios.ExitMenu;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.TimeControl;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Scenarios.Installers;

/// <summary>
/// The whole-run bindings of the scene frame: the scenes switcher with its transitions and music,
/// the time scale, the exit menus, the developer path of scenes started on their own, and the
/// finish steps and round progress view. The game derives its own installer, which supplies the
/// developer run services and may replace the music parser. The scene builder sets the settings;
/// their defaults are set here.
/// </summary>
public abstract class ScenariosInstaller : SceneInstaller
{
    public BaseStringDialog? StringDialog { get; set; }

    public string BootstrapSceneName { get; set; } = "Bootstrap";

    public int SkipFrames { get; set; } = 20;

    public Transform? TransitionsParent { get; set; }

    /// <summary>The persistent object that owns the fire-and-forget switches; the installer's own object when unset.</summary>
    public SceneObject? SwitchScenesInvoker { get; set; }

    /// <summary>The content address of a curtain: the pattern formatted with its id.</summary>
    public string TransitionsPathPattern { get; set; } = AddressableTransitionFactory.DefaultPathPattern;

    /// <summary>Where the curtains of <see cref="Transitions"/> come from; named content at <see cref="TransitionsPathPattern"/> when unset.</summary>
    public ITransitionFactory? TransitionFactory { get; set; }

    /// <summary>A template whose root carries a <c>BoolAnimator</c>; it is never released.</summary>
    public SceneObject? DefaultTransition { get; set; }

    public IReadOnlyList<string> Transitions { get; set; } = [];

    /// <summary>The content address of a track: the pattern formatted with its name.</summary>
    public string MusicPathPattern { get; set; } = AddressableMusicClipLoader.DefaultPathPattern;

    /// <summary>Where music clips come from, by track name; named content at <see cref="MusicPathPattern"/> when unset.</summary>
    public IMusicClipLoader? MusicLoader { get; set; }

    /// <summary>The persistent object that holds the music source; the installer's own object when unset.</summary>
    public SceneObject? MusicContainer { get; set; }

    public AudioMixerGroup? MusicAudioMixerGroup { get; set; }

    public float MusicFadeDuration { get; set; } = 0.5f;

    public float MusicDefaultVolume { get; set; } = 0.6f;

    public List<BaseExitMenu> ExitMenus { get; } = [];

    public BaseFinishScenario? FinishScenario { get; set; }

    public BaseFinishRoundScenario? FinishRoundScenario { get; set; }

    public RoundProgressBase? RoundProgress { get; set; }

    public override void InstallBindings()
    {
        var factory = TransitionFactory ?? new AddressableTransitionFactory(TransitionsPathPattern, TransitionsParent);
        var defaultTransition = DefaultTransition ?? throw Missing(nameof(DefaultTransition));
        var musicLoader = MusicLoader ?? new AddressableMusicClipLoader(MusicPathPattern);

        BindMusicParser();

        var transitions = new ScenesTransitionService(factory, TransitionsParent, defaultTransition, Transitions);
        var developerPath = new ScenariosServiceBinding(Host, GetScenarios(StringDialog), StringDialog, transitions, FinishScenario, BootstrapSceneName);
        Container.Bind<ScenariosServiceBinding, IInitializable>().FromInstance(developerPath);

        Container.BindInterfacesAndSelfTo<TimeScaleService>().AsSingle();

        if (FinishScenario is not null)
        {
            Container.Bind<IFinishScenario>().FromInstance(FinishScenario);
        }

        if (FinishRoundScenario is not null)
        {
            Container.Bind<IFinishRoundScenario>().FromInstance(FinishRoundScenario);
        }

        if (RoundProgress is not null)
        {
            Container.Bind<IRoundProgress>().FromInstance(RoundProgress);
        }

        Container.Bind<IExitMenuProvider, IInitializable, IDisposable>().FromInstance(new ExitMenuProvider(ExitMenus));
        Container.Bind<IScenesTransitionService>().FromInstance(transitions);

        var music = new ScenesMusicService(Container.Resolve<ITrackParser>(), MusicContainer ?? SceneObject, MusicAudioMixerGroup, musicLoader, MusicFadeDuration, MusicDefaultVolume);
        Container.Bind<ITickable, IScenesMusicService>().FromInstance(music);
        Container.Bind<IScenesSwitcher>().FromInstance(new ScenesSwitcher(SwitchScenesInvoker ?? SceneObject, SkipFrames, transitions, music));
    }

    /// <summary>The developer run services offered for scenes started on their own.</summary>
    protected abstract ScenarioRunService[] GetScenarios(IStringsDialog? stringDialog);

    protected virtual void BindMusicParser() => Container.Bind<ITrackParser>().To<DefaultTrackParser>().AsSingle();

    private InvalidOperationException Missing(string setting) =>
        new($"{GetType().Name} on '{Name}' has no {setting}; the scene builder must set it.");
}
