/*
 * Times frame steps, component lookups, template instantiation and text layout, and prints a line
 * per figure. Main runs the cases in turn on the calling thread; those that need a scene build
 * their own EngineHost and dispose it on return, so one case's objects don't weigh on the next.
 * Each case finishes its setup first and hands Report a closure with only the work to be timed.
 * Report passes it to Measurement.Run and scales the result to a readable unit.
 */
using System.Numerics;
using Tumbli.Bench;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Bench;

/// <summary>
/// Figures for the engine core: run with <c>dotnet run -c Release --project bench/Engine.Bench</c>.
/// Each case warms up, then reports wall time per operation and managed bytes allocated per
/// operation on the measuring thread.
/// </summary>
public static class Program
{
    public static int Main()
    {
        BenchHeader.Print("Engine core benchmark");
        FrameStep(1_000, warmup: 500, frames: 5_000);
        FrameStep(10_000, warmup: 200, frames: 1_000);
        FrameStepMixed(1_000, warmup: 500, frames: 5_000);
        Lookups();
        InstantiateHierarchy(1_000, warmup: 5, runs: 50);
        TextLayouts();
        return 0;
    }

    /// <summary>A label re-laid every frame: the glyph, kerning and atlas caches are hit for every character.</summary>
    private static void TextLayouts()
    {
        var font = new FontLocator().LoadDefault();
        var layout = new TextLayout();
        var settings = new TextLayoutSettings { Font = font, FontSize = 0.5f, RectSize = new Vector2(8f, 4f), WordWrap = true };
        const string Text = "Съешь же ещё этих мягких французских булок, да выпей чаю. The quick brown fox jumps over the lazy dog; 0123456789.";
        layout.Build(Text, settings);
        Report($"Text layout of {Text.Length} characters, wrapped ({font.Name})", "layout", 20_000, 1_000, () => layout.Build(Text, settings));
    }

    private static void FrameStep(int objects, int warmup, int frames)
    {
        using var host = new EngineHost();
        for (var i = 0; i < objects; i++)
        {
            host.CreateObject($"o{i}").AddComponent<Spinner>();
        }

        Report($"Frame step, {objects:N0} objects with an update callback", "frame", frames, warmup, () => host.Step(1f / 60f));
    }

    /// <summary>Half the objects tick every pass (update, late, fixed), the rest are idle; a fixed step most frames.</summary>
    private static void FrameStepMixed(int objects, int warmup, int frames)
    {
        using var host = new EngineHost();
        var root = host.CreateObject("root");
        for (var i = 0; i < objects; i++)
        {
            // Every tenth object stays outside root: of 1,000 objects, 100 are unparented and 900
            // are its children. Multiples of ten are even, so those 100 all get Busy, and the
            // other 400 Busy sit under root.
            var obj = host.CreateObject($"o{i}", i % 10 == 0 ? null : root.Transform);
            if (i % 2 == 0)
            {
                obj.AddComponent<Busy>();
            }
            else
            {
                obj.AddComponent<Idle>();
            }
        }

        Report($"Frame step, {objects:N0} objects, half with update+late+fixed", "frame", frames, warmup, () => host.Step(1f / 60f));
    }

    private static void Lookups()
    {
        using var host = new EngineHost();
        var root = host.CreateObject("root");
        // Three levels of ten make 10 + 100 + 1,000 = 1,110 objects below root. Only the last leaf
        // made gets a Target, so a search in creation order passes the others before it matches.
        var last = BuildTree(host, root, depth: 3, fanOut: 10);
        last.AddComponent<Target>();
        var count = new List<Transform>();
        root.GetComponentsInChildren(count, includeInactive: true);
        Console.WriteLine($"Lookups in a hierarchy of {count.Count:N0} objects (target on the last object):");

        // The capacity exceeds the 1,110 Idle components in the tree and Clear keeps it, so growth
        // of this list adds nothing to the reported bytes.
        var results = new List<Idle>(2_000);
        Report("  GetComponent<T> on one object (3 components)", "call", 1_000_000, 10_000, () => last.GetComponent<Target>());
        Report("  GetComponent<interface> on one object", "call", 1_000_000, 10_000, () => last.GetComponent<ITargetMarker>());
        Report("  GetComponentInChildren<T> from the root (full walk)", "call", 5_000, 200, () => root.GetComponentInChildren<Target>());
        Report("  GetComponentsInChildren<T> from the root into a reused list", "call", 5_000, 200, () =>
        {
            results.Clear();
            root.GetComponentsInChildren(results);
        });
        Report("  GetComponentInParent<T> from the deepest object", "call", 1_000_000, 10_000, () => last.GetComponentInParent<Idle>());
    }

    /// <summary>
    /// Fills the tree depth-first and returns the last leaf made. Each pass overwrites last, so the
    /// final child wins: from depth 3 the result comes through n3_9 and n2_9 to n1_9. With a fanOut
    /// of 0 the parent itself comes back.
    /// </summary>
    private static SceneObject BuildTree(EngineHost host, SceneObject parent, int depth, int fanOut)
    {
        var last = parent;
        for (var i = 0; i < fanOut; i++)
        {
            var child = host.CreateObject($"n{depth}_{i}", parent.Transform);
            child.AddComponent<Idle>();
            last = depth > 1 ? BuildTree(host, child, depth - 1, fanOut) : child;
        }

        return last;
    }

    private static void InstantiateHierarchy(int objects, int warmup, int runs)
    {
        using var host = new EngineHost();
        var template = host.CreateTemplate("template");
        var wired = template.AddComponent<Wired>();
        var nodes = new List<Transform>();
        for (var i = 1; i < objects; i++)
        {
            // The parent always exists already, because nodes holds i - 1 entries at this point.
            // Node 1 goes under the template, nodes 2 to 4 under node 1 (index 0), and nodes 5 to
            // 8 under node 2 (index 1).
            var parent = nodes.Count == 0 ? template.Transform : nodes[(i - 1) / 4];
            var node = host.CreateObject($"n{i}", parent);
            node.Transform.LocalPosition = new Vector3(i, 0, 0);
            var w = node.AddComponent<Wired>();
            w.Parent = parent.SceneObject;
            w.Siblings = [parent, template.Transform];
            nodes.Add(node.Transform);
        }

        wired.Siblings = [.. nodes.Take(100)];
        // Copies are kept so that destroying them stays out of the figures. The batch callback
        // runs during and after warm-up and after the measured loop, never inside it, so all 50
        // measured copies are alive together when the loop ends.
        var copies = new List<SceneObject>();
        Report($"Instantiate of a {objects:N0}-object template (1,000 components with references and lists)", "copy", runs, warmup, () =>
        {
            copies.Add(SceneObject.Instantiate(template));
        }, afterBatch: () =>
        {
            foreach (var copy in copies)
            {
                copy.Destroy();
            }

            copies.Clear();
            host.Step(0f);
        });
    }

    /// <summary>
    /// Callers pass iterations before warmup, both positional and both int, so a swap would compile
    /// unnoticed.
    /// </summary>
    private static void Report(string label, string unit, int iterations, int warmup, Action action, Action? afterBatch = null)
    {
        var figures = Measurement.Run(action, iterations, warmup, afterBatch);
        var perOp = figures.MicrosecondsPerIteration;
        // perOp is in microseconds: 1,500 prints as 1.500 ms, 12.3 as 12.30 µs and 0.25 as 250.0
        // ns.
        var time = perOp >= 1000 ? $"{perOp / 1000.0:F3} ms" : perOp >= 1 ? $"{perOp:F2} µs" : $"{perOp * 1000.0:F1} ns";
        Console.WriteLine($"{label}: {time} per {unit}, {figures.BytesPerIteration:F1} bytes allocated per {unit} ({iterations:N0} {(unit == "copy" ? "copies" : unit + "s")}, {figures.Gen0} gen0 GCs)");
    }

    private interface ITargetMarker
    {
    }

    private sealed class Spinner : Behaviour, IUpdate
    {
        private float _angle;

        public void OnUpdate() => _angle += Host.Time.DeltaTime;
    }

    private sealed class Busy : Behaviour, IUpdate, ILateUpdate, IFixedUpdate
    {
        private int _ticks;

        public void OnUpdate() => _ticks++;

        public void OnLateUpdate() => _ticks++;

        public void OnFixedUpdate() => _ticks++;
    }

    private sealed class Idle : Behaviour
    {
    }

    private sealed class Target : Behaviour, ITargetMarker
    {
    }

    private sealed class Wired : Behaviour
    {
        public SceneObject? Parent;
        public List<Transform> Siblings = [];
        public float Speed = 1.5f;
        public string Label = "node";
    }
}
