/*
 * Times whole frames of a headless layout screen under several loads. Run creates a Screen with
 * its root switched off, lets a build callback fill it, switches the root on, steps once and hands
 * Report the frame to measure. A build callback may also set Screen.Frame, which Run calls before
 * each step to move a scripted pointer or to make and destroy tiles; that work counts in the frame
 * time. LateWatch adds up the late phase of each step, and Report zeroes it after warm-up so that
 * both figures cover the same frames.
 */
using System.Diagnostics;
using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Bench;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Layout.Bench;

/// <summary>
/// Figures for the controls tree and the layout pass: run with
/// <c>dotnet run -c Release --project bench/Layout.Bench</c>. Each case builds a headless screen
/// (camera, layout system, controls system, raycaster), warms up, then reports the wall time of a
/// whole frame step, the part of it spent in the watcher's late pass (hierarchy diff, controls pass,
/// layout pass), and the managed bytes allocated per frame on the measuring thread. No renderer is
/// installed, so drawing is not counted.
/// </summary>
public static class Program
{
    private const float FrameTime = 1f / 60f;

    public static int Main()
    {
        BenchHeader.Print("Layout benchmark");
        Run("Empty screen (systems only)", _ => { });
        Run("500-node tree: 20 groups × 24 rects, sprites, controls", BuildTree);
        Run("Alphabet: 40 tiles (rect, tap area, sprite, letter, control) in a scroll grid", s => BuildAlphabet(s, drag: false));
        Run("Alphabet while a finger drags the scroll", s => BuildAlphabet(s, drag: true));
        Run("Alphabet with one tile made and one destroyed each frame", s => BuildAlphabet(s, drag: false, churn: true));
        return 0;
    }

    private static void BuildTree(Screen s)
    {
        for (var g = 0; g < 20; g++)
        {
            var group = s.Rect($"Group{g}", s.Root, new Vector2(400f, 300f), new Vector2(0.5f), new Vector2(0.5f));
            group.SceneObject.AddComponent<Control>();
            // Places the groups five to a row, 400 apart across and 250 between rows; g / 5 is an
            // integer division. Group 7 is column 2, row 1, so it lands at (0, -150).
            group.AlignPosition = new Vector3((g % 5 * 400f) - 800f, (g / 5 * 250f) - 400f, 0f);
            for (var i = 0; i < 24; i++)
            {
                // Both alignments get the same point, a fraction of the group by column (six) and
                // row (four). Item 8 is column 2, row 1: (0.333, 0.25). The float divisor comes
                // last, so i / 6 still drops its remainder.
                var rect = s.Rect($"Item{i}", group.Transform, new Vector2(40f, 40f), new Vector2(i % 6 / 6f, i / 6 / 4f), new Vector2(i % 6 / 6f, i / 6 / 4f));
                rect.SceneObject.AddComponent<SpriteRenderer>().Sprite = s.Sprite;
                // Six of the 24 items get a Control, which with the group's own makes 7 per group
                // and 140 in the tree.
                if (i % 4 == 0)
                {
                    rect.SceneObject.AddComponent<Control>();
                }
            }
        }
    }

    private static void BuildAlphabet(Screen s, bool drag, bool churn = false)
    {
        var window = s.Rect("Window", s.Root, new Vector2(1800f, 900f), new Vector2(0.5f), new Vector2(0.5f));
        window.SceneObject.AddComponent<LayoutRectDragEvents>();
        var scroll = window.SceneObject.AddComponent<LayoutScroll>();
        var content = s.Rect("Content", window.Transform, Vector2.Zero, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        content.Pivot = new Vector2(0f, 0.5f);
        scroll.ScrollContent = content;
        scroll.ViewportRect = window;
        var grid = content.SceneObject.AddComponent<LayoutGridGroup>();
        // Forty tiles in four rows make ten columns. That is 10 × 200 + 9 × 20 + 40 = 2,220 wide
        // against a window of 1,800, which leaves something to scroll, and 4 × 200 + 3 × 20 + 40 =
        // 900 high, exactly the window's height.
        grid.Parameters = new LayoutGridParameters
        {
            Padding = new Vector2(20f, 20f),
            PaddingEnd = new Vector2(20f, 20f),
            Spacing = new Vector2(20f, 20f),
            CellSize = new Vector2(200f, 200f),
            GridType = GridType.ConstantRow,
            RowCount = 4,
        };
        // The template is finished before the loop copies it, and the churn callback goes on
        // copying it during the measured frames, so a component added here raises the cost of
        // both.
        var template = s.Host.CreateTemplate("Tile");
        var tile = template.AddComponent<LayoutRect>();
        tile.Size = new Vector2(200f, 200f);
        tile.Pivot = new Vector2(0f, 1f);
        template.AddComponent<LayoutRectPointerEvents>();
        template.AddComponent<SpriteRenderer>().Sprite = s.Sprite;
        template.AddComponent<Control>();
        template.AddComponent<SortingGroup>().SortingOrder = 1;
        var letter = s.Host.CreateObject("Letter", template.Transform).AddComponent<TextRenderer>();
        letter.Text = "Ж";
        for (var i = 0; i < 40; i++)
        {
            SceneObject.Instantiate(template, content.Transform).Name = $"Tile{i}";
        }

        if (drag)
        {
            var pointer = new ScriptedPointerSource();
            PointerInput.Of(s.Host).Source = pointer;
            s.Host.CreateObject("EventSystem").AddComponent<EventSystem>();
            s.Frame = frame =>
            {
                // A finger sweeping back and forth across the strip, pressed for 60 frames at a time.
                var phase = frame % 120;
                // x swings between 360 and 1,560, inside the 1,920-wide screen. A full sweep takes
                // 2π / 0.05, about 126 frames, against a press cycle of 120, so successive presses
                // start at slightly different places.
                var x = 960f + (MathF.Sin(frame * 0.05f) * 600f);
                if (phase == 0)
                {
                    pointer.Down(new Vector2(x, 540f));
                }
                else if (phase < 60)
                {
                    // Phase 0 presses, 1 to 59 move, 60 releases, and 61 to 119 send nothing,
                    // which leaves the scroll a stretch without a finger in each cycle.
                    pointer.Move(new Vector2(x, 540f));
                }
                else if (phase == 60)
                {
                    pointer.Up();
                }
            };
        }

        if (churn)
        {
            var made = new Queue<SceneObject>();
            // This assignment replaces any earlier callback, so drag and churn together would run
            // only the churn.
            s.Frame = _ =>
            {
                made.Enqueue(SceneObject.Instantiate(template, content.Transform));
                // The first call only makes a tile; from the second on, each call makes one and
                // destroys the one from the call before. Every extra tile thus lives through one
                // step, and the count stays at 41.
                if (made.Count > 1)
                {
                    made.Dequeue().Destroy();
                }
            };
        }
    }

    private static void Run(string label, Action<Screen> build)
    {
        using var screen = new Screen();
        build(screen);
        // Must follow build, since the content is assembled under an inactive root. The step after
        // it runs before any Frame callback, so scripted frame 0 meets a screen that has already
        // been through one step.
        screen.Root.SceneObject.SetActive(true);
        screen.Host.Step(FrameTime);
        // Counts on through warm-up into the measured run without a reset, so the measured frames
        // may begin anywhere in the drag cycle.
        var frame = 0;
        Report(label, screen.Nodes, () =>
        {
            screen.Frame?.Invoke(frame++);
            screen.Host.Step(FrameTime);
        }, screen.LateWatch);
    }

    private static void Report(string label, Func<int> nodes, Action frame, LateWatch late, int warmup = 300, int frames = 3_000)
    {
        // The reset runs after warm-up, just before the clock starts. Without it the late time of
        // the first step and of all warm-up frames would be divided by the measured frames alone.
        var figures = Measurement.Run(frame, frames, warmup, beforeMeasuring: () => late.Elapsed = TimeSpan.Zero);
        // An average over the measured frames: 600 ms of late time in 3,000 frames is 200 µs per
        // frame.
        var lateMicroseconds = late.Elapsed.TotalMilliseconds * 1000.0 / frames;
        Console.WriteLine($"{label,-80} {nodes(),4} nodes {figures.MicrosecondsPerIteration,8:N1} µs/frame (late pass {lateMicroseconds,7:N1} µs) {figures.BytesPerIteration,9:N1} B/frame  gen0 GCs: {figures.Gen0}");
    }

    /// <summary>A headless 1920 × 1080 screen; the root is switched on once the content is built.</summary>
    private sealed class Screen : IDisposable
    {
        public Screen()
        {
            Host = new EngineHost();
            // The full name is needed because the nested Screen class hides the engine's type of
            // the same name.
            Tumbli.Engine.Rendering.Screen.Of(Host).SetSize(1920, 1080);
            var camera = Host.CreateObject("Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            var texture = new Texture2D(8, 8);
            texture.Fill(new Color32(200, 120, 40, 255));
            Sprite = Tumbli.Engine.Rendering.Sprite.Create(texture);

            // Made before the screen, so its late update comes before the watcher's.
            LateWatch = Host.CreateObject("LateWatch").AddComponent<LateWatch>();
            // This hook closes the interval that LateWatch.OnLateUpdate opens in the same step.
            // Work that runs after this point in the step counts in the frame time but not in the
            // late pass.
            Host.AddFrameHook(FramePhase.LateUpdate, FrameHookOrder.Last, LateWatch.Stop);
            var rootObject = Host.CreateObject("Screen");
            rootObject.SetActive(false);
            Root = rootObject.Transform;
            System = rootObject.AddComponent<LayoutSystem>();
            rootObject.AddComponent<ControlsSystem>();
            rootObject.AddComponent<LayoutSystemRaycaster>();
        }

        public EngineHost Host { get; }

        public Transform Root { get; }

        public LayoutSystem System { get; }

        public LateWatch LateWatch { get; }

        public Sprite Sprite { get; }

        public Action<int>? Frame { get; set; }

        public int Nodes() => System.Cache.Nodes.Count;

        public LayoutRect Rect(string name, Transform parent, Vector2 size, Vector2 alignMin, Vector2 alignMax)
        {
            var rect = Host.CreateObject(name, parent).AddComponent<LayoutRect>();
            rect.Size = size;
            rect.AlignMin = alignMin;
            rect.AlignMax = alignMax;
            return rect;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>Times the engine's late phase: from the first late update to the late hooks after all of them.</summary>
    private sealed class LateWatch : Behaviour, ILateUpdate
    {
        private readonly Stopwatch _watch = new();

        public TimeSpan Elapsed { get; set; }

        /// <summary>
        /// Restart drops the previous frame's reading, so Stop adds just one frame's interval to
        /// Elapsed. Using Start here would count earlier frames again.
        /// </summary>
        public void OnLateUpdate() => _watch.Restart();

        public void Stop()
        {
            _watch.Stop();
            Elapsed += _watch.Elapsed;
        }
    }
}
