/*
 * Compares the engine's cost of drawing a scene with that of a plain Raylib loop, in one process
 * and one window. Main makes sure there is a display, starting one if needed, and stops it once
 * Run has returned and released the window. Run makes one list of screen quads, which BuildScene
 * turns into engine objects and RaylibQuadLoop draws directly, so both sides share textures,
 * sizes, tints and order. Each loop pass times one engine frame and then one bare frame, and the
 * medians and means of the two series give the printed ratios.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Tumbli.Bench;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;

namespace Tumbli.Render.Bench;

/// <summary>
/// Frame times of one scene, 2,000 sprites and 100 labels, drawn (a) through the engine and (b) by a
/// bare Raylib loop drawing the same quads, in one window. Run with
/// <c>dotnet run -c Release --project bench/Render.Bench [-- frames]</c>; without a display it
/// starts Xvfb. The labels are 100 more quads until the engine's text renderer is used here.
/// </summary>
public static class Program
{
    /// <summary>
    /// The window, the virtual screen, the placing of quads and the camera's size all use Width or
    /// Height, so a change here keeps them in step.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;
    private const int Sprites = 2_000;
    private const int Labels = 100;

    public static int Main(string[] args)
    {
        BenchHeader.WarnIfDebug();
        // A missing, unreadable, zero or negative argument falls back to 600 frames.
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        // Has to come before Run, because opening the window needs DISPLAY to be set.
        var xvfb = StartDisplayIfNeeded();
        try
        {
            return Run(frames, xvfb is not null);
        }
        finally
        {
            // Null means the display was there already and is left running. One started here is
            // killed only if it has not exited by itself.
            if (xvfb is { HasExited: false })
            {
                xvfb.Kill();
                xvfb.WaitForExit();
            }

            xvfb?.Dispose();
        }
    }

    private static int Run(int frames, bool ownDisplay)
    {
        using var host = new EngineHost();
        host.Log.WriteToConsole = true;
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Tumbli render bench", Width = Width, Height = Height, TargetFps = 0, Resizable = false });

        var background = new Color(0.15f, 0.2f, 0.3f, 1f);
        var textures = MakeTextures();
        var quads = MakeQuads(textures.Count);
        BuildScene(host, textures, quads, background);

        // Frames alternate between the two, so a change of load on the machine hits both alike.
        var warmup = Math.Max(30, frames / 10);
        // Declared after the window, so it is disposed before the window closes; Raylib's drawing
        // resources need the open window.
        using var bareLoop = new RaylibQuadLoop(textures, quads, background);
        var engine = new double[frames];
        var bare = new double[frames];
        var watch = new Stopwatch();
        // Negative passes are the warm-up: with 600 frames, i runs from -60 to 599 and only passes
        // from 0 on are stored.
        for (var i = -warmup; i < frames; i++)
        {
            watch.Restart();
            window.RunFrame(1f / 60f);
            var e = watch.Elapsed.TotalSeconds;
            watch.Restart();
            bareLoop.DrawFrame();
            var b = watch.Elapsed.TotalSeconds;
            if (i >= 0)
            {
                engine[i] = e;
                bare[i] = b;
            }
        }

        Console.WriteLine($"Render benchmark: {Sprites:N0} sprites + {Labels} label quads, {Width} x {Height}, {frames} frames after {warmup} warm-up, .NET {Environment.Version}");
        Console.WriteLine($"  GL: Mesa software (llvmpipe) under {(ownDisplay ? "Xvfb" : Environment.GetEnvironmentVariable("DISPLAY"))}");
        var engineTimes = new Samples(engine);
        var bareTimes = new Samples(bare);
        Report("engine", engineTimes);
        Report("bare Raylib loop", bareTimes);
        // Above 1 the engine is slower: 3 ms against 2 ms prints 1.50x.
        Console.WriteLine($"  ratio engine / bare (median): {engineTimes.AtShare(0.5) / bareTimes.AtShare(0.5):0.00}x; (mean): {engineTimes.Mean / bareTimes.Mean:0.00}x");
        Console.WriteLine($"  engine draws {window.RenderSystem.DrawnRenderers:N0} renderers with {window.Backend.BatchFlushes} batch flushes per frame");
        return 0;
    }

    /// <summary>Four 32 px pictures, drawn with point filtering like pixel art.</summary>
    private static List<Texture2D> MakeTextures()
    {
        var colours = new[] { new Color32(230, 80, 80), new Color32(80, 200, 90), new Color32(90, 120, 230), new Color32(240, 220, 80) };
        var result = new List<Texture2D>();
        foreach (var c in colours)
        {
            var texture = new Texture2D(32, 32) { FilterMode = FilterMode.Point };
            for (var y = 0; y < 32; y++)
            {
                for (var x = 0; x < 32; x++)
                {
                    // Makes a white border two pixels wide: columns and rows 0, 1, 30 and 31.
                    var edge = x < 2 || y < 2 || x > 29 || y > 29;
                    texture.SetPixel32(x, y, edge ? new Color32(255, 255, 255) : c);
                }
            }

            texture.Apply();
            result.Add(texture);
        }

        return result;
    }

    /// <summary>The quads in draw order: sprites by texture in runs (as sorting orders give them), then the labels.</summary>
    private static List<RaylibQuadLoop.ScreenQuad> MakeQuads(int textureCount)
    {
        // The fixed seed places the quads alike in each run, so overlap and overdraw stay
        // comparable.
        var random = new Random(12345);
        var quads = new List<RaylibQuadLoop.ScreenQuad>();
        for (var i = 0; i < Sprites + Labels; i++)
        {
            var label = i >= Sprites;
            // Sprites are squares of 32 to 63 px, since the upper bound of Next is exclusive;
            // labels are 120 by 24.
            var w = label ? 120f : 32f + random.Next(32);
            var h = label ? 24f : w;
            // The range leaves room for the quad's own width, so it stays inside the window: at 40
            // px wide, x is at most 1239 and the right edge 1279.
            var x = random.Next(0, Width - (int)w);
            var y = random.Next(0, Height - (int)h);
            // Integer division splits the sprites into equal runs: with four textures, 0 to 499
            // give 0, 500 gives 1 and 1999 gives 3. Labels take 0 explicitly, as index 2000 would
            // give 4, past the last texture.
            var texture = label ? 0 : i * textureCount / Sprites;
            quads.Add(new RaylibQuadLoop.ScreenQuad(texture, new Rect(x, y, w, h), label ? new Color32(255, 255, 255, 220) : new Color32(255, 255, 255)));
        }

        return quads;
    }

    /// <summary>The same quads as scene objects: a camera at 100 px per unit and one sprite renderer each, sorted by order.</summary>
    private static void BuildScene(EngineHost host, List<Texture2D> textures, List<RaylibQuadLoop.ScreenQuad> quads, Color background)
    {
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // The orthographic size is half the view's height in units: 720 / 200 = 3.6, so 7.2 units
        // span 720 px, or 100 px per unit. This must match the 100 given to Sprite.Create.
        camera.OrthographicSize = Height / 200f;
        camera.BackgroundColor = background;
        var sprites = textures.Select(t => Sprite.Create(t, new Rect(0, 0, t.Width, t.Height), new Vector2(0.5f, 0.5f), 100f)).ToList();
        var root = host.CreateObject("Sprites");
        for (var i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            var o = host.CreateObject(i < Sprites ? $"Sprite {i}" : $"Label {i - Sprites}", root.Transform);
            // The depth of 10 is the distance from the camera at z = -10 to the sprites' plane at
            // z = 0.
            var world = camera.ScreenToWorldPoint(new Vector3(q.Destination.Center, 10f));
            o.Transform.Position = new Vector3(world.X, world.Y, 0f);
            // Scales are relative to the 32 px pictures: a label of 120 by 24 becomes 3.75 by
            // 0.75.
            o.Transform.LocalScale = new Vector3(q.Destination.Width / 32f, q.Destination.Height / 32f, 1f);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[q.Texture];
            renderer.Color = q.Tint.ToColor();
            // The list index as sorting order makes the engine draw in the bare loop's order,
            // which keeps the texture runs and overlaps the same.
            renderer.SortingOrder = i;
        }
    }

    private static void Report(string what, Samples seconds) =>
        Console.WriteLine($"  {what,-18} median {seconds.AtShare(0.5) * 1000:0.000} ms, mean {seconds.Mean * 1000:0.000} ms, p95 {seconds.AtShare(0.95) * 1000:0.000} ms");

    private static Process? StartDisplayIfNeeded()
    {
        // Returning null tells Main that there is no process to stop.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, UseShellExecute = false };
        // With -displayfd 1, Xvfb picks a free display number itself and writes it to standard
        // output, so parallel runs do not collide.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        var xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        // The read blocks until Xvfb reports its number, which it does once it is ready for
        // connections; a reply of 99 becomes ":99".
        var display = ":" + xvfb.StandardOutput.ReadLine()?.Trim();
        _ = SetEnv("DISPLAY", display, 1);
        return xvfb;
    }

    /// <summary>
    /// Called directly because on Unix Environment.SetEnvironmentVariable changes only .NET's own
    /// copy, which native window code reading DISPLAY through getenv would not see. A nonzero
    /// overwrite replaces an existing value, such as an empty DISPLAY.
    /// </summary>
    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int SetEnv(string name, string value, int overwrite);
}
