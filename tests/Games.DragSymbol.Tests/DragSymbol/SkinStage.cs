using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DragSymbol;
using Galvor.Audio;
using Galvor.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.DragSymbol;

/// <summary>
/// A host for a skin's controller on the silent audio device: the game's three sounds as named
/// clips whose plays are noted with their times, a main camera for held letters, and letters
/// made bare. Stepped at 1/20 s.
/// </summary>
internal sealed class SkinStage : IDisposable
{
    public const float Dt = 0.05f;

    private readonly PiecesStage _pieces = new();

    public SkinStage()
    {
        var mixer = AudioSystem.Install(Host, new NullAudioDevice()).Mixer;
        Content = ContentLoader.Install(Host);
        var audio = Host.CreateObject("Audio").AddComponent<GalvorAudio>();
        (audio.Voice, audio.Fx, audio.UI) = (mixer.Voice, mixer.Fx, mixer.UI);
        audio.PlayAudio += e => Played.Add((e.Clip!.Name, Host.Time.Time - Start));
        var settings = new DragSymbolSoundsSettings { ItemMoveSound = Clip("move"), ItemHintSound = Clip("hint"), BridgeCreateSound = Clip("bridge") };
        Sounds = new DragSymbolSoundsService(settings, audio);
        var camera = Host.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        Start = Host.Time.Time;
    }

    public EngineHost Host => _pieces.Host;

    public ContentLoader Content { get; }

    public DragSymbolSoundsService Sounds { get; }

    /// <summary>The sounds played: clip name and seconds since <see cref="Start"/>.</summary>
    public List<(string Clip, float At)> Played { get; } = [];

    public float Start { get; private set; }

    public float Elapsed => Host.Time.Time - Start;

    public static EduGameArgs Args(int taskIndex, int tasksCount, int gameRunIndex = 1) =>
        new("А", "арбуз", "word", "ContentWord", gameRunIndex, taskIndex, tasksCount, runTutorial: false);

    public void Restart()
    {
        Start = Host.Time.Time;
        Played.Clear();
    }

    public List<InsertingElement> Elements(int n) => _pieces.Elements(n);

    public List<InsertingPlace> Places(int n) => _pieces.Places(n);

    /// <summary>Puts a finger on a letter and keeps it there.</summary>
    public static void Hold(InsertingElement element)
    {
        element.DraggableItem.Init();
        element.DraggableItem.OnBeginDrag(new PointerEventData { Position = new Vector2(10f, 10f), PressPosition = new Vector2(10f, 10f) });
    }

    /// <summary>Steps until the promise is done (or the limit) and gives the seconds it took.</summary>
    public float RunToEnd(Galvor.Core.Asyncs.Promise promise, float limit = 20f)
    {
        var from = Host.Time.Time;
        while (!promise.GetAwaiter().IsCompleted && Host.Time.Time - from < limit)
        {
            Host.Step(Dt);
        }

        Assert.True(promise.GetAwaiter().IsCompleted, $"still running after {limit} s");
        return Host.Time.Time - from;
    }

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Dt), Dt);

    public void Dispose() => _pieces.Dispose();

    private static AudioClip Clip(string name) => AudioClip.Create(name, 800, 1, 8000);
}
