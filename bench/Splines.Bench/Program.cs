using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Galvor.Game.LearnWrite;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Bench;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Splines.Bench;

/// <summary>
/// Per-frame cost of tracing a long stroke: a 200-segment spline whose sliced stroke mesh is rebuilt every frame
/// (copy, sample five columns, fill the cache, write the engine mesh) while 60 drag samples a frame are projected
/// onto it through the slider's windowed projection. Runs at the stroke details 8, 16 and 32 and prints the mean,
/// median and 99th percentile of each part with the bytes allocated per frame, after one whole trace as warm-up.
/// Run in Release: dotnet run -c Release --project bench/Splines.Bench
/// </summary>
public static class Program
{
    private const int Segments = 200;
    private const int DragSamples = 60;
    // One whole trace before measuring: the stroke's buffers grow to its full length once and are reused after.
    private const int WarmupFrames = 1000;
    private const int MeasuredFrames = 2000;

    public static int Main()
    {
        Console.WriteLine($"stroke of {Segments} segments, {DragSamples} drag samples a frame, {MeasuredFrames} frames");
        foreach (var detail in new[] { 8, 16, 32 })
        {
            Run(detail);
        }

        return 0;
    }

    private static void Run(int detail)
    {
        using var host = new EngineHost();
        var root = host.CreateObject("Stroke");
        root.SetActive(false);
        var spline = root.AddComponent<GalvorSpline>();
        spline.detail = detail;
        spline.SetPoints(Enumerable.Range(0, Segments + 1).Select(i =>
            new GalvorSplinePoint(new Vector3(i * 0.1f - 10f, MathF.Sin(i * 0.2f) * 2f, 0f), GalvorSplinePointType.Spline)));
        root.AddComponent<MeshFilter>();
        root.AddComponent<MeshRenderer>();
        var mesh = root.AddComponent<SplineSlicedMesh>();
        mesh.Spline = spline;
        mesh.Sprite = Sprite.Create(new Texture2D(64, 64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f, new Vector4(16, 16, 16, 16));
        var thumbObject = host.CreateObject("Thumb");
        var thumb = thumbObject.AddComponent<SplineSliderThumb>();
        var slider = root.AddComponent<SplineSlider>();
        slider.Spline = spline;
        slider.Fill = mesh;
        slider.Thumb = thumb;
        slider.ForwardRange = 0.002f;
        slider.BackwardRange = 0.002f;
        root.SetActive(true);
        host.Step(1f / 60f);

        var geometry = new GalvorSplineGeometry();
        spline.CopyToWorld(geometry);
        var meshTicks = new long[MeasuredFrames];
        var projectTicks = new long[MeasuredFrames];
        long allocated = 0;
        for (var frame = -WarmupFrames; frame < MeasuredFrames; frame++)
        {
            var amount = (frame + WarmupFrames) % 1000 / 1000f;
            slider.UpdateAmount(amount);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            for (var s = 0; s < DragSamples; s++)
            {
                var finger = geometry.GetPointInfo(amount + s * 0.00002f).position + new Vector3(0f, 0.1f, 0f);
                slider.ApplyThumbProjection(finger, true);
            }

            var t1 = Stopwatch.GetTimestamp();
            mesh.Rebuild();
            var t2 = Stopwatch.GetTimestamp();
            var after = GC.GetAllocatedBytesForCurrentThread();
            if (frame >= 0)
            {
                projectTicks[frame] = t1 - t0;
                meshTicks[frame] = t2 - t1;
                allocated += after - before;
            }
        }

        // A held finger: the same amount every frame, so the mesh keeps its size.
        slider.UpdateAmount(1f);
        mesh.Rebuild();
        var steadyBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            mesh.Rebuild();
        }

        var steady = (GC.GetAllocatedBytesForCurrentThread() - steadyBefore) / 100.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"detail {detail,2}: {mesh.MeshCache.Vertices.Count,6} vertices when whole | mesh rebuild {Describe(meshTicks)} | 60 projections {Describe(projectTicks)} | {allocated / (double)MeasuredFrames:0} B a frame while the amount moves, {steady:0} B a frame while it holds"));
    }

    private static string Describe(long[] ticks)
    {
        var ms = Samples.FromTicks(ticks, 1000.0);
        return string.Create(CultureInfo.InvariantCulture, $"mean {ms.Mean:0.000} ms, median {ms.Median:0.000} ms, p99 {ms.Percentile(0.99):0.000} ms");
    }
}
