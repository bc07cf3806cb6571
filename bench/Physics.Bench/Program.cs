/*
 * Times three cases of a 2D physics scene: whole frames, queries alone and one physics step per
 * frame. Main gives each case its own Scene, disposed before the next begins, so no case inherits
 * bodies that an earlier one has moved. Scene builds the colliders and query points once in its
 * constructor; after that, stepping its Host moves the world and Query reads it. Report runs the
 * frame delegate through the warm-up and the measured frames, then prints the figures.
 */
using System.Numerics;
using Tumbli.Bench;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Tumbli.Physics.Bench;

/// <summary>
/// Figures for 2D physics: run with <c>dotnet run -c Release --project bench/Physics.Bench</c>.
/// A scene of 500 colliders (boxes, circles and polygons; some triggers, some on falling bodies)
/// answers 60 overlap queries and one ray cast per frame, at 60 frames a second with the default
/// fixed step. Each case warms up, then reports wall time and managed bytes allocated per frame.
/// </summary>
public static class Program
{
    private const int Colliders = 500;
    private const int Bodies = 50;
    /// <summary>
    /// Must stay even: Query takes the points in pairs and reads index i + 1.
    /// </summary>
    private const int Queries = 60;
    private const float FrameTime = 1f / 60f;

    public static int Main()
    {
        BenchHeader.Print("2D physics benchmark", $"{Colliders} colliders ({Bodies} on dynamic bodies), {Queries} overlap queries and 1 ray cast per frame, frame {FrameTime * 1000:F1} ms, fixed step 20 ms");

        using (var scene = new Scene())
        {
            // A frame of 16.7 ms is shorter than the 20 ms fixed step, so some frames run no step:
            // six frames make 100 ms, which is five steps. The mean spreads the steps over the
            // frames.
            Report("Whole frame: host step (physics on its fixed steps) + 60 overlaps + 1 ray", 3_000, () =>
            {
                scene.Host.Step(FrameTime);
                scene.Query();
            });
            Console.WriteLine($"  (contacts going on at the end: {scene.World.ContactCount})");
        }

        using (var scene = new Scene())
        {
            // The host is never stepped here, so the colliders stay where the constructor put
            // them.
            Report("Queries only: 30 OverlapPointAll + 30 OverlapCircleAll + 1 RaycastAll", 20_000, scene.Query);
        }

        using (var scene = new Scene())
        {
            scene.Host.Time.FixedDeltaTime = FrameTime;
            Report("One physics step (fixed step = frame time, so exactly one per frame)", 3_000, () => scene.Host.Step(FrameTime));
        }

        return 0;
    }

    private static void Report(string label, int frames, Action frame)
    {
        var (figures, times) = Measurement.RunEach(frame, frames, warmup: 300);
        Console.WriteLine($"{label}:");
        Console.WriteLine($"  mean {times.Mean * 1000:F1} µs, median {times.Median * 1000:F1} µs, 99th percentile {times.Percentile(0.99) * 1000:F1} µs per frame; {figures.BytesPerIteration:F0} bytes allocated per frame ({frames:N0} frames, {figures.Gen0} gen0 GCs)");
    }

    /// <summary>A playfield 40 × 20 units: a floor, scattered static shapes and triggers, and bodies raining down.</summary>
    private sealed class Scene : IDisposable
    {
        private readonly Collider2D[] _overlaps = new Collider2D[16];
        private readonly RaycastHit2D[] _hits = new RaycastHit2D[16];
        private readonly Vector2[] _points = new Vector2[Queries];
        private int _frame;

        public Scene()
        {
            Host = new EngineHost();
            World = PhysicsWorld2D.Of(Host);
            // The fixed seed gives the three scenes the same layout. Adding or reordering a draw
            // below shifts all later positions and query points, so figures no longer compare with
            // earlier runs.
            var random = new Random(7);
            var floor = Host.CreateObject("floor");
            floor.Transform.Position = new Vector3(0, -10.5f, 0);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);

            // Starts at 1 because the floor already counts as one of the colliders.
            for (var i = 1; i < Colliders; i++)
            {
                var obj = Host.CreateObject($"c{i}");
                obj.Transform.Position = new Vector3(random.NextSingle() * 38 - 19, random.NextSingle() * 18 - 9, 0);
                obj.Transform.LocalEulerAngles = new Vector3(0, 0, random.NextSingle() * 360);
                Collider2D collider = (i % 3) switch
                {
                    0 => obj.AddComponent<BoxCollider2D>(),
                    1 => obj.AddComponent<CircleCollider2D>(),
                    _ => obj.AddComponent<PolygonCollider2D>(),
                };
                if (collider is PolygonCollider2D polygon)
                {
                    // The third point lies inward of the two right-hand corners, which makes the
                    // outline concave.
                    polygon.Points = [new(-0.4f, -0.3f), new(0.4f, -0.3f), new(0.1f, 0f), new(0.4f, 0.3f), new(-0.4f, 0.3f)];
                }

                // Shapes repeat every 3 and triggers every 5, so triggers occur among boxes,
                // circles and polygons: 5 is a polygon, 10 a circle, 15 a box.
                collider.IsTrigger = i % 5 == 0;
                if (i < Bodies)
                {
                    obj.AddComponent<Rigidbody2D>();
                }
            }

            for (var i = 0; i < Queries; i++)
            {
                _points[i] = new Vector2(random.NextSingle() * 40 - 20, random.NextSingle() * 20 - 10);
            }
        }

        public EngineHost Host { get; }

        public PhysicsWorld2D World { get; }

        public int Found { get; private set; }

        public void Query()
        {
            var found = 0;
            for (var i = 0; i < Queries; i += 2)
            {
                found += World.OverlapPointAll(_points[i], _overlaps);
                found += World.OverlapCircleAll(_points[i + 1], 0.3f, _overlaps);
            }

            // The ray's height climbs half a unit per call from -10 to 9.5, then starts over after
            // 40 calls: call 45, counted from 0, gives 5 * 0.5 - 10 = -7.5.
            var y = ((_frame++ % 40) * 0.5f) - 10f;
            found += World.RaycastAll(new Vector2(-20, y), Vector2.UnitX, _hits, 40);
            Found = found;
        }

        public void Dispose() => Host.Dispose();
    }
}
