/*
 * Builds the scene in which a test can drag over an erase picture: camera, collider, covered mesh,
 * sound, puff and a signal bus whose two signals it counts. The constructor wires the picture and
 * runs one short frame; the test then calls Init and Enable on the picture before it expects any
 * erasing. At turns a world x into the screen point a drag carries, and stepping the host lets the
 * touched vertices fade. The stage owns its host and disposes it.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Signals;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.Erase;

/// <summary>
/// An erase picture whose cover is a row of vertices 0.04 apart, one erased by each drag step over
/// it: after step i the picture reports i of the row's vertices erased.
/// </summary>
internal sealed class EraseStage : IDisposable
{
    private const float Spacing = 0.04f;

    public EraseStage(int vertices)
    {
        var cameraObject = Host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();

        var container = new Container();
        // The signals are declared before the bus is installed, and the counters subscribe before
        // the picture exists, so that its signals are counted from the first.
        container.DeclareSignal<EraseInputSignal>();
        container.DeclareSignal<PictureErasedSignal>();
        Bus = container.InstallSignalBus();
        Bus.Subscribe<EraseInputSignal>(() => Inputs++);
        Bus.Subscribe<PictureErasedSignal>(() => Erased++);
        Source = Host.CreateObject("Rub").AddComponent<AudioSource>();
        container.Bind<EraseAudioService>().AsSingle().WithArguments(new EraseAudioSettings { EraseSound = AudioClip.Create("rub", 44100, 1, 44100) }, Source);

        var picture = Host.CreateObject("ErasePicture");
        var collider = picture.AddComponent<BoxCollider2D>();
        // The box is centred on 0 while the row starts at X(0) = -2, so drags along the row need
        // at least 50 vertices to hit it. With 100 the box runs from -4 to 4 and the row from -2
        // to 1.96.
        collider.Size = new Vector2(vertices * Spacing * 2f, 2f);
        var cover = Host.CreateObject("Cover", picture.Transform);
        var filter = cover.AddComponent<MeshFilter>();
        filter.SharedMesh = new Mesh { Vertices = [.. Enumerable.Range(0, vertices).Select(X).Select(x => new Vector3(x, 0f, 0f))] };
        Renderer = cover.AddComponent<MeshRenderer>();
        Renderer.Material = new Material(Shaders.SpritesFillTexture);
        Renderer.Material.SetFloat(Shaders.MaskAlphaProperty, 1f);
        var view = picture.AddComponent<ImageMeshView>();
        view.MeshFilter = filter;
        // A reach of 0.02 takes in the vertex under the ray but not its neighbours 0.04 away,
        // which is what makes one step erase one vertex.
        view.Distance = Spacing / 2f;
        // Created through the container so that its dependencies are injected; the parts below are
        // set before the first frame runs.
        Picture = container.InstantiateComponent<ErasePicture>(picture);
        Picture.DragCollider = collider;
        Picture.ImageMeshView = view;
        Picture.MeshRenderer = Renderer;
        Particle = Host.CreateObject("Puff").AddComponent<ParticleSystem>();
        // Keeps the system from playing by itself, so that IsPlaying tells of a puff.
        Particle.PlayOnActivation = false;
        Host.Step(0.01f);
    }

    public EngineHost Host { get; } = new();

    public Camera Camera { get; }

    public SignalBus Bus { get; }

    public AudioSource Source { get; }

    public MeshRenderer Renderer { get; }

    public ErasePicture Picture { get; }

    public ParticleSystem Particle { get; }

    public int Inputs { get; private set; }

    public int Erased { get; private set; }

    /// <summary>
    /// Vertex 50 lies at x 0 whatever the length of the row; vertex 0 lies at -2 and vertex 99 at
    /// 1.96.
    /// </summary>
    public static float X(int vertex) => (vertex - 50) * Spacing;

    public void BeginDrag() => Picture.OnBeginDrag(At(X(0)));

    /// <summary>A drag step over the vertex, then a frame long enough for it to fade out.</summary>
    public void DragOver(int vertex)
    {
        Picture.OnDrag(At(X(vertex)));
        Host.Step(1f);
    }

    public PointerEventData At(float x)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(x, 0f, 0f));
        return new PointerEventData { Position = new Vector2(screen.X, screen.Y) };
    }

    public void Dispose() => Host.Dispose();
}
