using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// What a game's steady frames bring to the drawing besides what is already on screen: a renderer
/// drawn for the first time (a picture shown, a copy made), in each sprite mode. The objects are made
/// hidden before the frames run and shown one a frame, outside the frame, so that what the render
/// phase alone allocates for them can be counted. As many others are shown in the first frames and
/// then hidden (<see cref="HideCrowd"/>), so the drawing's lists have once held as many renderers as
/// the arrivals bring, as a game's crowd of pictures comes and goes below what it once had.
/// </summary>
public sealed class ArrivingDraws
{
    private readonly List<SceneObject> _waiting = [];
    private readonly List<SceneObject> _crowd = [];

    private ArrivingDraws()
    {
    }

    /// <summary>The kinds of arrival, by name.</summary>
    public static readonly string[] KindNames = ["simple sprite", "sliced sprite", "tiled sprite"];

    /// <summary>The kinds of arrival, for tables of cases.</summary>
    public static TheoryData<string> Kinds => new(KindNames);

    /// <summary>Makes <paramref name="count"/> hidden sprite renderers of the kind, and one of each mode shown now (so the frames before have drawn each mode once).</summary>
    public static ArrivingDraws Build(EngineHost host, string kind, int count)
    {
        var arrivals = new ArrivingDraws();
        var texture = TestTextures.Bordered(32, 8, new Color32(255, 0, 0), new Color32(0, 255, 0));
        var sprite = Sprite.Create(texture, new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f, new Vector4(8, 8, 8, 8));
        foreach (var mode in (SpriteDrawMode[])[SpriteDrawMode.Simple, SpriteDrawMode.Sliced, SpriteDrawMode.Tiled])
        {
            Make(host, $"Shown {mode}", sprite, mode);
        }

        var drawMode = kind switch
        {
            "simple sprite" => SpriteDrawMode.Simple,
            "sliced sprite" => SpriteDrawMode.Sliced,
            "tiled sprite" => SpriteDrawMode.Tiled,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such arrival."),
        };
        for (var i = 0; i < count; i++)
        {
            arrivals._crowd.Add(Make(host, $"Crowd {i}", sprite, drawMode).SceneObject);
            var renderer = Make(host, $"Arriving {i}", sprite, drawMode);
            renderer.SceneObject.SetActive(false);
            arrivals._waiting.Add(renderer.SceneObject);
        }

        return arrivals;
    }

    /// <summary>Hides the renderers shown in the first frames.</summary>
    public void HideCrowd()
    {
        foreach (var o in _crowd)
        {
            o.SetActive(false);
        }
    }

    /// <summary>Shows the next hidden one; false when none is left.</summary>
    public bool ShowNext()
    {
        if (_waiting.Count == 0)
        {
            return false;
        }

        _waiting[^1].SetActive(true);
        _waiting.RemoveAt(_waiting.Count - 1);
        return true;
    }

    /// <summary>Counts what the render phase allocates, frame hooks just before and after the render system's.</summary>
    public static Func<long> MeterRenderPhase(EngineHost host)
    {
        long total = 0, mark = 0;
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render - 1, () => mark = GC.GetAllocatedBytesForCurrentThread());
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render + 1, () => total += GC.GetAllocatedBytesForCurrentThread() - mark);
        return () => total;
    }

    private static SpriteRenderer Make(EngineHost host, string name, Sprite sprite, SpriteDrawMode mode)
    {
        var renderer = host.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Transform.Position = new Vector3(-1.5f, 0.5f, 0f);
        renderer.Sprite = sprite;
        renderer.DrawMode = mode;
        renderer.Size = new Vector2(1.2f, 0.8f);
        return renderer;
    }
}
