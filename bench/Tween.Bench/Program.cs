using System.Numerics;
using Tumbli.Bench;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Tumbli.Tween.Bench;

/// <summary>
/// Figures for the tweens: run with <c>dotnet run -c Release --project bench/Tween.Bench</c>.
/// Each case builds a host with 1,000 tweens playing at once, warms up, then reports the wall time
/// of a whole frame step and of the empty frame (the same host without tweens), and the managed
/// bytes allocated per frame on the measuring thread.
/// </summary>
public static class Program
{
    private const int Count = 1_000;
    private const float FrameTime = 1f / 60f;

    public static int Main()
    {
        BenchHeader.Print("Tween benchmark");
        Run("Empty frame (no tweens)", _ => { });
        Run($"{Count:N0} transform moves (endless yoyo)", host =>
        {
            for (var i = 0; i < Count; i++)
            {
                host.CreateObject($"o{i}").Transform.DoMove(new Vector3(i, 1f, 0f), 1f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo);
            }
        });
        Run($"{Count:N0} float tweens through a getter and a setter", host =>
        {
            var values = new float[Count];
            var tweens = TweenManager.Of(host);
            for (var i = 0; i < Count; i++)
            {
                var at = i;
                tweens.To(() => values[at], v => values[at] = v, 1f, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
        });
        Run($"{Count:N0} mixed: moves, scales, punches, rotations, 2-step sequences", host =>
        {
            var tweens = TweenManager.Of(host);
            for (var i = 0; i < Count; i++)
            {
                var transform = host.CreateObject($"o{i}").Transform;
                switch (i % 5)
                {
                    case 0:
                        transform.DoMoveX(5f, 1f).SetLoops(-1, LoopType.Yoyo);
                        break;
                    case 1:
                        transform.DoScale(2f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
                        break;
                    case 2:
                        transform.DoPunchScale(new Vector3(0.3f), 0.5f, 3).SetLoops(-1);
                        break;
                    case 3:
                        transform.DoRotate(new Vector3(0f, 0f, 360f), 2f, RotateMode.Beyond360).SetLoops(-1, LoopType.Incremental);
                        break;
                    default:
                        tweens.Sequence()
                            .Append(transform.DoScale(1.2f, 0.3f))
                            .Append(transform.DoScale(1f, 0.3f))
                            .SetLoops(-1, LoopType.Yoyo);
                        break;
                }
            }
        });
        RunChurn();
        return 0;
    }

    private static void Run(string label, Action<EngineHost> setUp)
    {
        using var host = new EngineHost();
        setUp(host);
        Report(label, () => host.Step(FrameTime));
    }

    /// <summary>Every frame a burst of short tweens is made while older ones end: the cost of making and dropping tweens.</summary>
    private static void RunChurn()
    {
        using var host = new EngineHost();
        var tweens = TweenManager.Of(host);
        var value = 0f;
        for (var i = 0; i < Count; i++)
        {
            tweens.To(() => value, v => value = v, 1f, 0.25f + (i % 60 * FrameTime));
        }

        const int perFrame = Count / 60;
        Report($"{Count:N0} live tweens, {perFrame} made and {perFrame} ended each frame", () =>
        {
            for (var i = 0; i < perFrame; i++)
            {
                tweens.To(() => value, v => value = v, 1f, 1f);
            }

            host.Step(FrameTime);
        });
    }

    private static void Report(string label, Action frame, int warmup = 600, int frames = 6_000)
    {
        var figures = Measurement.Run(frame, frames, warmup);
        Console.WriteLine($"{label,-72} {figures.MicrosecondsPerIteration,9:N1} µs/frame {figures.BytesPerIteration,10:N1} B/frame  gen0 GCs: {figures.Gen0}");
    }
}
