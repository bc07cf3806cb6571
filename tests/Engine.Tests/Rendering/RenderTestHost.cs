using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>A host with the recording backend installed and a screen of the given size; one per test.</summary>
public sealed class RenderTestHost : IDisposable
{
    public RenderTestHost(int width = 1920, int height = 1080, bool rasterizeScreen = false)
    {
        Host = new EngineHost();
        Screen.Of(Host).SetSize(width, height);
        Backend = new NullRenderBackend { RasterizeScreen = rasterizeScreen };
        System = RenderSystem.Install(Host, Backend);
    }

    public EngineHost Host { get; }

    public NullRenderBackend Backend { get; }

    public RenderSystem System { get; }

    public IEnumerable<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level >= LogLevel.Error);

    /// <summary>The names of the objects drawn by quads, meshes and texts, in draw order.</summary>
    public IReadOnlyList<string> DrawnNames() =>
        [.. Backend.Commands.Where(c => c.Kind is DrawCommandKind.Quad or DrawCommandKind.Mesh or DrawCommandKind.Text).Select(c => c.ObjectName ?? "?")];

    public Camera Camera(string name = "Main Camera", Vector3? position = null, float depth = 0f)
    {
        var o = Host.CreateObject(name);
        o.Tag = Tumbli.Engine.Rendering.Camera.MainCameraTag;
        o.Transform.Position = position ?? new Vector3(0f, 0f, -10f);
        var camera = o.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    public SpriteRenderer Sprite(string name, Vector3 position, Sprite? sprite = null, Transform? parent = null)
    {
        var o = Host.CreateObject(name, parent);
        o.Transform.Position = position;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite ?? WhiteSprite();
        return renderer;
    }

    /// <summary>A 100 × 100 px white sprite: one world unit, pivot at the centre.</summary>
    public static Sprite WhiteSprite() => Tumbli.Engine.Rendering.Sprite.Create(TestTextures.Solid(100, 100, new Color32(255, 255, 255)));

    public void Step(float dt = 1f / 60f) => Host.Step(dt);

    public void Dispose()
    {
        System.Dispose();
        Host.Dispose();
    }
}
