using System.Diagnostics;
using Galvor.Core;
using Galvor.Scenarios;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.App;
using Tumbli.Bench;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.RewardsDebug;
using Tumbli.MetaGame.RewardsMenu;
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

            MeasureMenuScreens(session);
            RewardScreens.Measure(session);

            var errors = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
            Console.WriteLine();
            Console.WriteLine(errors.Count == 0 ? "no errors logged" : $"{errors.Count} errors logged:");
            foreach (var error in errors)
            {
                Console.WriteLine($"  {error.Message}");
            }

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

        if (scene == MainMenuScene.Name)
        {
            session.RunScene<BaseScenarioResult, MainMenuArgs>(scene, new MainMenuArgs());
            session.WaitForScene(scene);
            return "the return from a game left early";
        }

        if (scene is RewardMenuScene.Name or RewardsDebugScene.Name)
        {
            session.RunScene<BaseScenarioResult, RewardMenuArgs>(scene, new RewardMenuArgs());
            session.WaitForScene(scene);
            return "the reward menu's arguments (its path, from the start)";
        }

        session.RunScene<BaseScenarioResult, VoidType>(scene, VoidType.empty);
        session.WaitForScene(scene);
        return "no arguments";
    }

    /// <summary>
    /// The main menu on each of its screens, opened the way the menu-state restore opens them
    /// (without animation), each measured once its tiles have appeared.
    /// </summary>
    private static void MeasureMenuScreens(GameSession session)
    {
        session.RunScene<BaseScenarioResult, MainMenuArgs>(MainMenuScene.Name, new MainMenuArgs());
        session.WaitForScene(MainMenuScene.Name);
        var menu = session.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
        session.StepSeconds(1f);
        Print("MainMenu: main", Measure(session, MainMenuScene.Name));

        var alphabet = menu.OpenAlphabetScreenAsync("Russian", animated: false);
        session.StepSeconds(1f);
        Print("MainMenu: alphabet", Measure(session, MainMenuScene.Name));

        _ = alphabet.GetAwaiter().GetResult().OpenMiniGameScreenAsync("А", animated: false);
        session.StepSeconds(2f);
        Print("MainMenu: letter А", Measure(session, MainMenuScene.Name));

        var navigation = menu.NavigationManager!;
        navigation.PopToRootScreen();
        _ = navigation.PushScreenAsync<SingleMiniGamesScreen, VoidPayload>(new VoidPayload(), false);
        session.StepSeconds(2f);
        Print("MainMenu: single games", Measure(session, MainMenuScene.Name));
    }

    internal static void Print(string name, Figures figures) =>
        Console.WriteLine($"{name,-24} {figures.Frames,6} {figures.MeanMicroseconds,10:0.0} {figures.WorstMicroseconds,10:0.0} {figures.BytesPerFrame,10:N0}  the screen open");

    internal static Figures Measure(GameSession session, string scene)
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

    internal readonly record struct Figures(int Frames, double MeanMicroseconds, double WorstMicroseconds, double BytesPerFrame);
}
