using System.Diagnostics;
using Galvor.Core;
using Galvor.Scenarios;
using Tumbli.App;
using Tumbli.Bench;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// Frame cost of every scene of the app's catalogue, headless, with the recording renderer and the
/// silent sound device: the game is started as a child finds it, then each scene is switched to
/// the way the game opens it and, once its curtain is up, runs for warm-up frames and then for the
/// measured frames (or until it switches away by itself). Prints per scene the mean and the worst
/// frame and the managed bytes allocated per frame on the main thread. A scene added to the
/// catalogue is measured with no change here. Run in Release:
/// dotnet run -c Release --project bench/Scenes.Bench
/// </summary>
public static class Program
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    public static int Main()
    {
        BenchHeader.Print("Scene benchmark", $"{MeasuredFrames} frames per scene after {WarmupFrames} warm-up frames, {GameApp.FrameSeconds * 1000f:0.00} ms each, headless");
        var data = Directory.CreateTempSubdirectory("tumbli-scenes-bench-");
        try
        {
            using var session = GameSession.Start(data.FullName);
            Console.WriteLine($"{"scene",-24} {"frames",6} {"mean µs",10} {"worst µs",10} {"B/frame",10}  run with");
            foreach (var entry in session.Host.Scenes.Catalogue.Entries)
            {
                var runWith = Open(session, entry.Name);
                var figures = Measure(session, entry.Name);
                Console.WriteLine($"{entry.Name,-24} {figures.Frames,6} {figures.MeanMicroseconds,10:0.0} {figures.WorstMicroseconds,10:0.0} {figures.BytesPerFrame,10:N0}  {runWith}");
            }

            var errors = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
            Console.WriteLine();
            Console.WriteLine(errors.Count == 0 ? "no errors logged" : $"{errors.Count} errors logged, the last: {errors[^1].Message}");
            return errors.Count == 0 ? 0 : 1;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Switches to the scene as the game would and waits until it is up; says what it was given.
    /// The start-up scene is loaded as the program loads it; a scene that a mini-game runs gets a
    /// round of that game; any other scene is switched to without arguments.
    /// </summary>
    private static string Open(GameSession session, string scene)
    {
        if (scene == GameApp.FirstScene)
        {
            session.Host.Scenes.LoadScene(scene);
            session.StepUntil(() => session.Scene.Name == scene, $"the scene '{scene}' to load");
            return "the program's start";
        }

        if (GameRounds.ForScene(scene) is { } round)
        {
            session.RunGameScene(scene, round.Args);
            session.WaitForScene(scene);
            return $"a round of {round.Args}";
        }

        session.RunScene<BaseScenarioResult, VoidType>(scene, VoidType.empty);
        session.WaitForScene(scene);
        return "no arguments";
    }

    private static Figures Measure(GameSession session, string scene)
    {
        for (var i = 0; i < WarmupFrames && session.Scene.Name == scene; i++)
        {
            session.Step();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var ticks = new List<long>(MeasuredFrames);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        while (ticks.Count < MeasuredFrames && session.Scene.Name == scene)
        {
            var start = Stopwatch.GetTimestamp();
            session.Step();
            ticks.Add(Stopwatch.GetTimestamp() - start);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (ticks.Count == 0)
        {
            return new Figures(0, 0, 0, 0);
        }

        var micros = Samples.FromTicks(ticks, 1_000_000.0);
        return new Figures(ticks.Count, micros.Mean, micros.Max, bytes / (double)ticks.Count);
    }

    private readonly record struct Figures(int Frames, double MeanMicroseconds, double WorstMicroseconds, double BytesPerFrame);
}
