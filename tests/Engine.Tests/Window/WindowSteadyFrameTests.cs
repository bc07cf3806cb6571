using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>The window's renderer, with the frame loop around it, allocates nothing in a steady frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSteadyFrameTests(VirtualDisplay display)
{
    [Fact]
    public void A_steady_frame_of_every_kind_of_draw_allocates_nothing_in_the_window()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        SteadyScene.Build(host, 240);

        // Warm: textures are uploaded, shaders compiled and uniform locations looked up in the first frames.
        for (var i = 0; i < 30; i++)
        {
            window.RunFrame(1f / 60f);
        }

        // Up to three runs of 60 frames, one after the other: what the frames allocate every frame, or
        // every few, shows in all three; a one-off of the runtime's own (its code being tiered up on
        // a loaded machine, 40 B now and then in the first window of a test process) in one at most.
        var windows = new List<long>();
        do
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
            {
                window.RunFrame(1f / 60f);
            }

            windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        while (windows[^1] != 0 && windows.Count < 3);

        Assert.True(windows[^1] == 0, $"every run of 60 steady frames allocated: {string.Join(", ", windows)} B");
        Assert.True(window.Backend.BatchFlushes > 2, $"the frame flushed only {window.Backend.BatchFlushes} batches: the scene did not change state");
        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
    }

    /// <summary>
    /// What a game's steady frames bring to the window's drawing allocates nothing there: renderers
    /// drawn for the first time, in each sprite mode, and pictures uploaded in place of ones let go
    /// (a play's faces changing). The last picture is the one seen. A pass that allocated is had
    /// again in a new window, whose renderer allocates anew whatever it allocates for an arrival,
    /// and fails only if that one allocates too: a one-off of the runtime's (80 B on a loaded
    /// machine) is had in one pass at most.
    /// </summary>
    [Fact]
    public void What_arrives_in_a_steady_frame_allocates_nothing_in_the_windows_drawing()
    {
        display.Require();
        if (DrawsArriving() is not 0 and var first)
        {
            Assert.True(DrawsArriving() is 0, $"the drawing of what arrived allocated {first} B, then again in a new window");
        }
    }

    // What the drawing of the arrivals' frames allocated, in a window of its own.
    private static long DrawsArriving()
    {
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, 240, Color.Black);
        var arrivals = ArrivingDraws.KindNames.Select(kind => ArrivingDraws.Build(host, kind, 20)).ToList();
        var face = host.CreateObject("Face").AddComponent<SpriteRenderer>();
        face.Transform.Position = new Vector3(1f, 0f, 0f);
        var drawing = ArrivingDraws.MeterRenderPhase(host);
        var frame = 0;
        void NextFace()
        {
            // A new picture each frame, the last one's left to the collector before the frame.
            face.Sprite = Sprite.Create(TestTextures.Solid(50, 50, frame++ % 2 == 0 ? new Color32(255, 0, 0) : new Color32(0, 0, 255)));
            GC.Collect();
            window.RunFrame(1f / 60f);
        }

        for (var i = 0; i < 30; i++)
        {
            NextFace();
        }

        arrivals.ForEach(a => a.HideCrowd());
        NextFace();
        var (before, held) = (drawing(), window.Backend.HeldTextures);
        while (arrivals.Aggregate(false, (shown, a) => a.ShowNext() | shown))
        {
            NextFace();
        }

        var allocated = drawing() - before;
        Assert.InRange(window.Backend.HeldTextures, 1, held + 1);
        var shot = WindowShots.Shot(window, "window-steady-arrivals.png");
        var last = (frame - 1) % 2 == 0 ? new Color32(255, 0, 0) : new Color32(0, 0, 255);
        var centre = WindowShots.PixelAt(shot, camera, face.Transform.Position);
        Assert.True(WindowShots.Near(last, centre, 8), $"{centre}, the last picture was {last}");
        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
        return allocated;
    }

    /// <summary>
    /// A shader first used in a game's steady frame (a mask appearing, a picture drawn through an
    /// effect) allocates nothing in the window's drawing: each shader of the fixed set, and a mask
    /// with a sprite inside it, arrives on its own frame after a warm scene of default sprites. The
    /// runtime's own first run of the mask's code (about 160 B, once a program) is had in a window before.
    /// Each pass is a new window with a renderer of its own, so what the drawing allocates for an
    /// arrival shows in every pass; an arrival that allocated is looked at in a second pass, and only
    /// one that allocates in both fails (a one-off of the runtime's, 80 B on a loaded machine, in one).
    /// </summary>
    [Fact]
    public void A_shader_or_a_mask_first_used_in_a_steady_frame_allocates_nothing_in_the_windows_drawing()
    {
        display.Require();
        ShadersArriving(masksOnly: true);
        var first = ShadersArriving(masksOnly: false);
        if (first.Count == 0)
        {
            return;
        }

        var again = ShadersArriving(masksOnly: false);
        var both = first.Keys.Intersect(again.Keys).Select(name => $"{name}: {first[name]} B, then {again[name]} B");
        Assert.Empty(both);
    }

    // What each arrival allocated in the drawing of its frame, by arrival, the ones that did.
    private static Dictionary<string, long> ShadersArriving(bool masksOnly)
    {
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        SceneBuilder.Camera(host, 240, Color.Black);
        var texture = TestTextures.Solid(16, 16, new Color32(0, 200, 0));
        var plain = host.CreateObject("Plain").AddComponent<SpriteRenderer>();
        plain.Sprite = Sprite.Create(texture);
        var arrivals = new List<(string Name, SceneObject[] Objects)>();
        foreach (var name in masksOnly ? [] : Shaders.Names)
        {
            var renderer = host.CreateObject(name).AddComponent<SpriteRenderer>();
            renderer.Sprite = plain.Sprite;
            renderer.SharedMaterial = new Material(name);
            arrivals.Add((name, [renderer.SceneObject]));
        }

        var mask = host.CreateObject("Mask").AddComponent<SpriteMask>();
        mask.Sprite = plain.Sprite; // a picture uploaded already: a new one's upload is a load, not what is measured here
        var masked = host.CreateObject("Masked").AddComponent<SpriteRenderer>();
        masked.Sprite = plain.Sprite;
        masked.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        arrivals.Add(("a mask", [mask.SceneObject, masked.SceneObject]));
        arrivals.ForEach(a => Array.ForEach(a.Objects, o => o.SetActive(false)));
        var drawing = ArrivingDraws.MeterRenderPhase(host);
        for (var i = 0; i < 30; i++)
        {
            window.RunFrame(1f / 60f);
        }

        var allocated = new Dictionary<string, long>();
        foreach (var (name, objects) in arrivals)
        {
            Array.ForEach(objects, o => o.SetActive(true));
            var before = drawing();
            window.RunFrame(1f / 60f);
            if (drawing() - before is var bytes and not 0)
            {
                allocated[name] = bytes;
            }
        }

        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
        return allocated;
    }
}
