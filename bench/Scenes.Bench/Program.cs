using System.Globalization;
using Galvor.Content;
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
/// Frame cost of every scene of the app's catalogue: the game is started as a child finds it, then
/// each scene is switched to the way the game opens it and, once its curtain is up, runs for warm-up
/// frames and then for the measured frames (or until it switches away by itself). Prints per scene
/// the worst frame of the way in (from the switch's request to the end of the warm-up), the mean,
/// median, 99th percentile and worst of the measured frames and the managed bytes allocated per
/// measured frame on the main thread. Headless (the default) the game draws into the recording
/// renderer and the silent sound device, and what the recording itself allocates is counted apart
/// (the last column), so B/frame is the game's own; with <c>--window</c> it draws through the real
/// window renderer on the display in DISPLAY (<c>xvfb-run -a</c> gives one), whose allocations are
/// then part of B/frame. Pictures and sounds load beside the frame and the letters are prepared on a
/// worker as the program does it, or all in the frame with <c>--loads-in-frame</c> (as stepped tests
/// load them). A scene added to the
/// catalogue is measured with no change here. Run in Release:
/// <c>dotnet run -c Release --project bench/Scenes.Bench [-- --window] [--only name] [--loads-in-frame]</c>
/// </summary>
public static class Program
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;
    private const int WindowWidth = 640;
    private const int WindowHeight = 360;

    private static MeteredBackend? s_recording;
    private static FrameClock? s_clock;

    public static int Main(string[] args)
    {
        if (args.Contains(GamesMemory.Argument)) { return GamesMemory.Run(); }
        var window = args.Contains("--window");
        var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
        var where = window ? $"in a {WindowWidth} x {WindowHeight} window on display {Environment.GetEnvironmentVariable("DISPLAY")} (the real renderer)" : "headless (the recording renderer, its own bytes apart)";
        BenchHeader.Print("Scene benchmark", $"{MeasuredFrames} frames per scene after {WarmupFrames} warm-up frames, {GameApp.FrameSeconds * 1000f:0.00} ms of game time each, paced to the wall clock, {where}");
        var data = Directory.CreateTempSubdirectory("tumbli-scenes-bench-");
        try
        {
            using var session = window
                ? GameSession.StartInWindow(data.FullName, WindowWidth, WindowHeight)
                : GameSession.Start(data.FullName, wrapScreen: screen => s_recording = new MeteredBackend(screen));
            s_clock = new FrameClock(session.Host, GameApp.FrameSeconds);

            // As the program loads: pictures and sounds beside the frame.
            ContentLoader.Of(session.Host)!.LoadsOffTheFrame = !args.Contains("--loads-in-frame");
            if (!args.Contains("--loads-in-frame"))
            {
                Tumbli.App.Program.PrepareLetters(session.Host);
            }
            session.StepSeconds(10f);
            PrintMemory("at the main menu, 10 s after it is up");
            Console.WriteLine($"{"scene",-24} {"frames",6} {"in worst",9} {"mean µs",9} {"p50 µs",9} {"p99 µs",9} {"worst µs",9} {"B/frame",9} {"rec B/fr",9}  run with");
            foreach (var entry in session.Host.Scenes.Catalogue.Entries)
            {
                if (only is not null && !entry.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
                {
                    continue;
                }

                s_clock.Restart();
                var runWith = Open(session, entry.Name);
                Print(entry.Name, Measure(session, entry.Name), runWith);
            }

            if (only is null)
            {
                MeasureMenuScreens(session);
                RewardScreens.Measure(session);
            }

            Console.WriteLine();
            PrintMemory("after every scene and screen above");
            var errors = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
            Console.WriteLine();
            Console.WriteLine("in worst: the longest frame from the switch's request to the end of the warm-up, in ms");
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

        if (scene == EduTumbli.Stickerbook.StickerbookScene.Name)
        {
            session.RunScene<BaseScenarioResult, EduTumbli.EduGames.Core.StickerBookArgs>(scene, new("stickerbook_1", string.Empty, tutorialLaunch: false));
            session.WaitForScene(scene);
            return "the first sticker book";
        }

        if (scene == EduTumbli.AudioBook.AudioBookScene.Name)
        {
            session.RunScene<BaseScenarioResult, EduTumbli.EduGames.Core.AudiobookArgs>(scene, new("audiobook_1", tutorialLaunch: true));
            session.WaitForScene(scene);
            return "the first audio book, its first chapter playing";
        }

        if (EduTumbli.Theatre.TheatrePlays.All.Any(p => p.Scene == scene))
        {
            session.RunScene<BaseScenarioResult, EduTumbli.EduGames.Core.TheatreArgs>(scene, new());
            session.WaitForScene(scene);
            return "the play, from its start";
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
        Restart();
        session.RunScene<BaseScenarioResult, MainMenuArgs>(MainMenuScene.Name, new MainMenuArgs());
        session.WaitForScene(MainMenuScene.Name);
        var menu = session.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
        session.StepSeconds(1f);
        Print("MainMenu: main", Measure(session, MainMenuScene.Name));

        Restart();
        var alphabet = menu.OpenAlphabetScreenAsync("Russian", animated: false);
        session.StepSeconds(1f);
        Print("MainMenu: alphabet", Measure(session, MainMenuScene.Name));

        Restart();
        _ = alphabet.GetAwaiter().GetResult().OpenMiniGameScreenAsync("А", animated: false);
        session.StepSeconds(2f);
        Print("MainMenu: letter А", Measure(session, MainMenuScene.Name));

        Restart();
        var navigation = menu.NavigationManager!;
        navigation.PopToRootScreen();
        _ = navigation.PushScreenAsync<SingleMiniGamesScreen, VoidPayload>(new VoidPayload(), false);
        session.StepSeconds(2f);
        Print("MainMenu: single games", Measure(session, MainMenuScene.Name));
    }

    /// <summary>The process's resident memory (Linux) and the managed heap after a full collection.</summary>
    private static void PrintMemory(string when)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var resident = File.Exists("/proc/self/status")
            ? File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))?["VmRSS:".Length..].Trim()
            : null;
        Console.WriteLine($"memory {when}: resident {resident ?? "unknown"}, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
    }

    /// <summary>Starts the way in to what is measured next: its worst frame counts from here.</summary>
    internal static void Restart() => s_clock!.Restart();

    internal static void Print(string name, Figures figures, string runWith = "the screen open") =>
        Console.WriteLine($"{name,-24} {figures.Frames,6} {figures.WayInWorstMs,9:0.0} {figures.Mean,9:0.0} {figures.Median,9:0.0} {figures.P99,9:0.0} {figures.Worst,9:0.0} {figures.BytesPerFrame,9:N0} {(s_recording is null ? "-" : figures.RecorderBytesPerFrame.ToString("N0", CultureInfo.CurrentCulture)),9}  {runWith}");

    internal static Figures Measure(GameSession session, string scene)
    {
        for (var i = 0; i < WarmupFrames && session.Scene.Name == scene; i++)
        {
            session.Step();
        }

        var wayIn = s_clock!.WorstMilliseconds;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var frames = 0;
        var recordedBefore = s_recording?.Bytes ?? 0;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        s_clock.StartMeasuring();
        while (frames < MeasuredFrames && session.Scene.Name == scene)
        {
            session.Step();
            frames++;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var recorded = (s_recording?.Bytes ?? 0) - recordedBefore;
        s_clock.Restart();
        if (frames == 0)
        {
            return new Figures(0, wayIn, 0, 0, 0, 0, 0, 0);
        }

        var micros = new Samples(s_clock.Measured);
        return new Figures(frames, wayIn, micros.Mean, micros.Median, micros.Percentile(0.99), micros.Max, (bytes - recorded) / (double)frames, recorded / (double)frames);
    }

    /// <summary>The figures of one scene or screen; times of the measured frames in µs, of the way in in ms.</summary>
    internal readonly record struct Figures(int Frames, double WayInWorstMs, double Mean, double Median, double P99, double Worst, double BytesPerFrame, double RecorderBytesPerFrame);
}
