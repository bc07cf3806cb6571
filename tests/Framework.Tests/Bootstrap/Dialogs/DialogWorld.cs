using System.Numerics;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Bootstrap.Dialogs.Parental.Data;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Input;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>
/// A host with the whole dialog system as the app binds it (templates built in code, given
/// directly), an event system fed by a scripted pointer and a scripted keyboard. Frames are 1/60 s.
/// </summary>
public sealed class DialogWorld : IDisposable
{
    public DialogWorld(ParentalPlatform platform = ParentalPlatform.Desktop, Action<BootstrapDialogsInstaller, EngineHost>? configure = null, IParentalQuestionProvider? questions = null, Action<Container, EngineHost>? bind = null)
    {
        World = new TestWorld();
        var events = Host.CreateObject("EventSystem");
        events.SurviveSceneLoads();
        events.AddComponent<EventSystem>();
        PointerInput.Of(Host).Source = Pointer;
        KeyboardInput.Of(Host).Source = Keyboard;
        Installer = BootstrapDialogsInstaller.CreateDefault(Host);
        Installer.Platform = platform;
        configure?.Invoke(Installer, Host);
        Container = new Container();
        if (questions is null)
        {
            Container.Install(new ParentalQuestionProviderInstaller());
        }
        else
        {
            Container.BindInstance(questions);
        }

        bind?.Invoke(Container, Host);
        Container.Install(Installer);
        Dialogs = Container.Resolve<IDialogsService>();
        Facade = Container.Resolve<IBootstrapDialogService>();
        Canvas = Installer.DialogsTransform!.SceneObject.GetComponent<DialogsCanvas>()!;
        Step();
    }

    public TestWorld World { get; }

    public EngineHost Host => World.Host;

    public Container Container { get; }

    public BootstrapDialogsInstaller Installer { get; }

    public IDialogsService Dialogs { get; }

    public IBootstrapDialogService Facade { get; }

    public DialogsCanvas Canvas { get; }

    public ScriptedPointerSource Pointer { get; } = new();

    public ScriptedKeyboardSource Keyboard { get; } = new();

    /// <summary>The live children of the dialogs parent other than its camera, in order (destroyed ones drop out at the frame's end).</summary>
    public IReadOnlyList<SceneObject> Layers
    {
        get
        {
            var layers = new List<SceneObject>();
            var root = Canvas.Transform;
            for (var i = 0; i < root.ChildCount; i++)
            {
                var child = root.GetChild(i).SceneObject;
                if (child.Name != "DialogsCamera" && !child.IsDestroying)
                {
                    layers.Add(child);
                }
            }

            return layers;
        }
    }

    public void Step(int frames = 1) => World.Steps(frames);

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>Steps until the promise ends, at most <paramref name="limit"/> frames; true when it ended.</summary>
    public bool StepUntil(Func<bool> done, int limit = 240)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            Step();
        }

        return done();
    }

    public static bool Ended(Promise promise) => promise.GetAwaiter().IsCompleted;

    public static bool Ended<T>(Promise<T> promise) => promise.GetAwaiter().IsCompleted;

    /// <summary>Taps the screen where the object's centre is drawn, and steps the frames of the tap.</summary>
    public void Tap(SceneObject target) => TapWorld(target.Transform.Position);

    public void TapWorld(Vector3 world)
    {
        var screen = Canvas.Camera.WorldToScreenPoint(world);
        Pointer.Tap(new Vector2(screen.X, screen.Y));
        Step(3);
    }

    /// <summary>Taps a point of the dimming layer well away from any dialog.</summary>
    public void TapBeside() => TapWorld(Canvas.Transform.Position + new Vector3(-9f, -5f, 0f));

    public T Top<T>()
        where T : Component =>
        Layers.Select(l => l.GetComponent<T>()).LastOrDefault(c => c is not null) ?? throw new InvalidOperationException($"No open {typeof(T).Name}.");

    public void Dispose()
    {
        Container.Dispose();
        World.Dispose();
    }
}
