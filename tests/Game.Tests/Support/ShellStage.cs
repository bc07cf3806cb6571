using System.Numerics;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Shell;
using EduTumbli.GameCore.Speech;
using Galvor.Audio;
using Galvor.Content;
using Galvor.Scenarios;
using Galvor.Scenarios.TimeControl;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;
using Tumbli.Game.Tests.Content;

namespace Tumbli.Game.Tests.Support;

/// <summary>
/// The game's frame on a headless 1920 × 1080 screen, built as the game builds it, over the
/// shipped pictures and sounds, the silent audio device, a recording task speaker and a switcher
/// whose next transition the test lets happen. Taps go through the engine's event system at the
/// screen points of scene objects; frames are stepped at 1/60 s.
/// </summary>
public sealed class ShellStage : IDisposable
{
    public const float Dt = 1f / 60f;

    public ShellStage(EngineHost? host = null)
    {
        Host = host ?? new EngineHost();
        OwnsHost = host is null;
        if (OwnsHost)
        {
            Screen.Of(Host).SetSize(1920, 1080);
            PointerInput.Of(Host).Source = Pointer;
        }

        var events = Host.CreateObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.SurviveSceneLoads();
        var mixer = AudioSystem.Install(Host, new NullAudioDevice()).Mixer;
        Content = StandardContent.Install(Host, ContentPaths.Content, null, new TemplateCatalogue());
        Audio = Host.CreateObject("Audio").AddComponent<GalvorAudio>();
        Audio.SceneObject.SurviveSceneLoads();
        (Audio.Voice, Audio.Fx, Audio.UI) = (mixer.Voice, mixer.Fx, mixer.UI);
        Audio.PlayAudio += e => Played.Add(e.Clip?.Name ?? "(none)");

        var project = ProjectContext.For(Host);
        project.Container.BindInstance(Host);
        project.Container.BindInstance(Content);
        project.Container.BindInstance(new ClipLoader(Content));
        project.Container.BindInstance(Audio);
        project.Container.Bind<ITaskSpeaker>().FromInstance(Speaker);
        project.Container.Bind<IScenesSwitcher>().FromInstance(Switcher);
        project.Container.BindInterfacesAndSelfTo<TimeScaleService>().AsSingle();
        Shell = GameShell.Create(Host, null, Content, ContentPaths.Content);
        project.AddInstaller(Shell.FinishRoundInstaller);
        project.AddInstaller(Shell.FinishGame.Installer);
        project.Run();
        foreach (var menu in Shell.ExitMenus)
        {
            menu.Initialize();
        }

        Step();
    }

    public EngineHost Host { get; }

    public bool OwnsHost { get; }

    public ScriptedPointerSource Pointer { get; } = new();

    public ContentLoader Content { get; }

    public GalvorAudio Audio { get; }

    public RecordingTaskSpeaker Speaker { get; } = new();

    public HeldSwitcher Switcher { get; } = new();

    public GameShell Shell { get; }

    /// <summary>The names of the clips started, in order.</summary>
    public List<string> Played { get; } = [];

    public IEnumerable<string> Errors => Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message);

    public void Step(int frames = 1) => Host.RunFrames(frames, Dt);

    /// <summary>Steps until the game clock has moved on by that many seconds (of scaled time).</summary>
    public void StepSeconds(float seconds)
    {
        var end = Host.Time.Time + seconds - 0.0001f;
        var guard = 0;
        while (Host.Time.Time < end && guard++ < 100000)
        {
            Host.Step(Dt);
        }
    }

    /// <summary>Steps until the condition holds, or fails saying what it waited for.</summary>
    public void StepUntil(Func<bool> condition, string what, int limit = 1200)
    {
        for (var frame = 0; frame <= limit; frame++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        Assert.Fail($"after {limit} frames still waiting for {what}");
    }

    /// <summary>A tap (down, then up a frame later) at the screen point of the world point.</summary>
    public void Tap(Vector3 world)
    {
        var p = Shell.Canvas.Camera.WorldToScreenPoint(world);
        Pointer.Down(new Vector2(p.X, p.Y)).Wait().Up().Wait().Leave();
        Step(4);
    }

    public void Tap(Component target) => Tap(target.Transform.Position);

    public void Dispose()
    {
        if (OwnsHost)
        {
            Host.Dispose();
        }
    }
}
