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
/// measured frame on the main thread: the game's own (B/frame), and apart from it what the drawing
/// allocated (the render system and the backend under it: the real window renderer with
/// <c>--window</c>, on the display in DISPLAY, which <c>xvfb-run -a</c> gives; headless the
/// recording renderer, which keeps every draw) and what ran between one frame and the next (the
/// window's present). Pictures and sounds load beside the frame and the letters are prepared on a
/// worker as the program does it, or all in the frame with <c>--loads-in-frame</c> (as stepped tests
/// load them). A scene added to the catalogue is measured with no change here. Run in Release:
/// <c>dotnet run -c Release --project bench/Scenes.Bench [-- --window] [--only name] [--loads-in-frame] [--allocations [frames]]</c>.
/// With <c>--walk</c> (under <c>xvfb-run -a</c>) it walks the menus and two games in the window
/// instead (<see cref="MenuAndGamesWalk"/>).
/// With <c>--allocations</c> each scene and screen then runs 10,000 (or the frames given) more frames
/// unpaced, its steady state: their bytes per frame in the same three parts (printed exactly: "0" only
/// when not a byte was allocated), how many of them allocated in the drawing and between frames, and
/// the types the runtime sampled, most first. With <c>--window</c> this checks the real window renderer
/// and the frame loop in every scene of the catalogue in one run.
/// </summary>
public static class Program
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;
    private const int WindowWidth = 640;
    private const int WindowHeight = 360;
    private static int s_sampledFrames = 10000;

    /// <summary>A way in whose worst frame is longer than this is printed with where that frame's time went.</summary>
    private const double SplitFromMs = 30;

    private static MeteredBackend? s_recording;
    private static FrameClock? s_clock;
    private static AllocationSampler? s_sampler;
    private static FrameMeter? s_meter;

    public static int Main(string[] args)
    {
        // The native allocator set up as the program sets it up, first thing.
        NativeHeap.SetUp();
        if (args.Contains(GamesMemory.Argument)) { return GamesMemory.Run(); }
        var window = args.Contains("--window");
        if (args.Contains("--allocations"))
        {
            s_sampler = new AllocationSampler();
            if (int.TryParse(args.SkipWhile(a => a != "--allocations").Skip(1).FirstOrDefault(), out var sampled) && sampled > 0)
            {
                s_sampledFrames = sampled;
            }
        }

        var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
        var where = window ? $"in a {WindowWidth} x {WindowHeight} window on display {Environment.GetEnvironmentVariable("DISPLAY")} (the real renderer)" : "headless (the recording renderer, its own bytes apart)";
        BenchHeader.Print("Scene benchmark", args.Contains("--walk") ? $"a walk of the menus and two games in a {WindowWidth} x {WindowHeight} window, every frame drawn, paced to the wall clock" : $"{MeasuredFrames} frames per scene after {WarmupFrames} warm-up frames, {GameApp.FrameSeconds * 1000f:0.00} ms of game time each, paced to the wall clock, {where}");
        var data = Directory.CreateTempSubdirectory("tumbli-scenes-bench-");
        try
        {
            if (args.Contains("--walk"))
            {
                return MenuAndGamesWalk.Run(data.FullName, WindowWidth, WindowHeight, s => StartAsTheProgram(s, args), s => s_clock = new FrameClock(s.Host, GameApp.FrameSeconds));
            }

            using var session = window
                ? GameSession.StartInWindow(data.FullName, WindowWidth, WindowHeight)
                : GameSession.Start(data.FullName, wrapScreen: screen => s_recording = new MeteredBackend(screen));
            s_clock = new FrameClock(session.Host, GameApp.FrameSeconds);
            s_meter = new FrameMeter(session.Host);

            StartAsTheProgram(session, args);
            session.StepSeconds(10f);
            PrintMemory("at the main menu, 10 s after it is up");
            Console.WriteLine($"{"scene",-24} {"frames",6} {"in worst",9} {"mean µs",9} {"p50 µs",9} {"p99 µs",9} {"worst µs",9} {"B/frame",9} {"draw B/f",9} {"betw B/f",9}{(s_sampler is null ? string.Empty : $" {"steady",6} {"st B/f",9} {"st draw",9} {"st betw",9} {"draw fr",7} {"betw fr",7}")}  run with");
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
            Console.WriteLine();
            Console.WriteLine("in worst: the longest frame from the switch's request to the end of the warm-up, in ms");
            Console.WriteLine("B/frame: the game's own bytes per measured frame; draw B/f: the render phase's (render system and backend); betw B/f: between frames (the window's present)");
            if (s_sampler is not null)
            {
                Console.WriteLine($"steady: the {s_sampledFrames} frames after the measured ones, unpaced; st B/f, st draw, st betw: the same three parts per steady frame (0 only when not a byte was allocated); draw fr, betw fr: how many steady frames' drawing and gaps between frames allocated at all");
            }
            return PrintErrors(session);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Prints the errors the game logged; the exit code: 0 for none.</summary>
    internal static int PrintErrors(GameSession session)
    {
        var errors = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).ToList();
        Console.WriteLine(errors.Count == 0 ? "no errors logged" : $"{errors.Count} errors logged:");
        foreach (var error in errors)
        {
            Console.WriteLine($"  {error.Message}");
        }

        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>As the program loads: pictures and sounds beside the frame, the letters prepared on a worker, memory given back after each load, and in a window idle pictures' pixels let go.</summary>
    private static void StartAsTheProgram(GameSession session, string[] args)
    {
        session.Host.Application.GivesMemoryBackAfterLoads = true;
        ContentLoader.Of(session.Host)!.LoadsOffTheFrame = !args.Contains("--loads-in-frame");
        ContentLoader.Of(session.Host)!.LetsIdlePicturesGo = args.Contains("--window");
        if (!args.Contains("--loads-in-frame"))
        {
            Tumbli.App.Program.PrepareLetters(session.Host);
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
        var resident = ResidentKilobytes();
        Console.WriteLine($"memory {when}: resident {(resident is { } kilobytes ? $"{kilobytes} kB" : "unknown")}, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
    }

    /// <summary>The process's resident memory in kB (VmRSS of /proc), or null where the system has no /proc.</summary>
    internal static long? ResidentKilobytes()
    {
        const string Field = "VmRSS:";
        var line = File.Exists("/proc/self/status")
            ? File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(Field, StringComparison.Ordinal))
            : null;
        return line is null ? null : long.Parse(line[Field.Length..].Trim().Split(" ")[0], CultureInfo.InvariantCulture);
    }

    /// <summary>Starts the way in to what is measured next: its worst frame counts from here.</summary>
    internal static void Restart() => s_clock!.Restart();

    internal static void Print(string name, Figures figures, string runWith = "the screen open")
    {
        var steady = figures.Steady is { } st ? $" {st.Frames,6} {PerFrame(st.Bytes - st.Drawing - st.Between, st.Frames),9} {PerFrame(st.Drawing, st.Frames),9} {PerFrame(st.Between, st.Frames),9} {st.DrawingFrames,7} {st.BetweenFrames,7}" : string.Empty;
        Console.WriteLine($"{name,-24} {figures.Frames,6} {figures.WayInWorstMs,9:0.0} {figures.Mean,9:0.0} {figures.Median,9:0.0} {figures.P99,9:0.0} {figures.Worst,9:0.0} {figures.BytesPerFrame,9:N0} {figures.DrawingBytesPerFrame,9:N0} {figures.BetweenBytesPerFrame,9:N0}{steady}  {runWith}");
        if (figures.WayInWorstMs > SplitFromMs)
        {
            Console.WriteLine($"  its worst frame on the way in (ms): {figures.WayInSplit}");
        }

        if (figures.Steady is { Types.Count: > 0 } sampled)
        {
            Console.WriteLine($"  sampled types of its steady frames (a sample about every 100 KB):");
            foreach (var (type, count) in sampled.Types.Take(12))
            {
                Console.WriteLine($"    {count,5}  {type}");
            }
        }
    }

    internal static Figures Measure(GameSession session, string scene)
    {
        for (var i = 0; i < WarmupFrames && session.Scene.Name == scene; i++)
        {
            session.Step();
        }

        var wayIn = s_clock!.WorstMilliseconds;
        var wayInSplit = s_clock.WorstSplit;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var frames = 0;
        s_meter!.Restart();
        var (drawingBefore, betweenBefore) = (s_meter.DrawingBytes, s_meter.BetweenBytes);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        s_clock.StartMeasuring();
        while (frames < MeasuredFrames && session.Scene.Name == scene)
        {
            session.Step();
            frames++;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var drawing = s_meter.DrawingBytes - drawingBefore;
        var between = s_meter.BetweenBytes - betweenBefore;
        s_clock.Restart();
        var steady = s_sampler is null ? null : Sample(session, scene);
        if (frames == 0)
        {
            return new Figures(0, wayIn, wayInSplit, 0, 0, 0, 0, 0, 0, 0, steady);
        }

        var micros = new Samples(s_clock.Measured);
        return new Figures(frames, wayIn, wayInSplit, micros.Mean, micros.Median, micros.Percentile(0.99), micros.Max, (bytes - drawing - between) / (double)frames, drawing / (double)frames, between / (double)frames, steady);
    }

    /// <summary>Runs the scene unpaced for the sampled frames: what they allocated, in the three parts, and the types sampled.</summary>
    private static Steady Sample(GameSession session, string scene)
    {
        s_clock!.Paced = false;
        s_recording?.KeepsScreen = false;
        s_meter!.Restart();
        var (drawingBefore, betweenBefore) = (s_meter.DrawingBytes, s_meter.BetweenBytes);
        var (drawingFramesBefore, betweenFramesBefore) = (s_meter.DrawingFrames, s_meter.BetweenFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        s_sampler!.Start();
        var frames = 0;
        while (frames < s_sampledFrames && session.Scene.Name == scene)
        {
            session.Step();
            frames++;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var samples = s_sampler.Stop();
        var steady = new Steady(frames, bytes, s_meter.DrawingBytes - drawingBefore, s_meter.BetweenBytes - betweenBefore, s_meter.DrawingFrames - drawingFramesBefore, s_meter.BetweenFrames - betweenFramesBefore, samples);
        s_clock.Paced = true;
        s_recording?.KeepsScreen = true;
        s_clock.Restart();
        return steady;
    }

    /// <summary>Bytes per frame: "0" only when not a byte was allocated, so that a few bytes over many frames still show.</summary>
    private static string PerFrame(long bytes, int frames) =>
        bytes == 0 ? "0" : (bytes / (double)Math.Max(1, frames)).ToString(bytes < frames * 10L ? "0.000" : "N1", CultureInfo.InvariantCulture);

    /// <summary>The figures of one scene or screen; times of the measured frames in µs, of the way in in ms; bytes per measured frame.</summary>
    internal readonly record struct Figures(int Frames, double WayInWorstMs, string WayInSplit, double Mean, double Median, double P99, double Worst, double BytesPerFrame, double DrawingBytesPerFrame, double BetweenBytesPerFrame, Steady? Steady = null);

    /// <summary>
    /// The steady frames after the measured ones: their count, the main thread's bytes over them and
    /// of those the drawing's and the between-frames', how many frames' drawing and gaps allocated at
    /// all (headless the screen's draws are not recorded) and the types sampled, most first.
    /// </summary>
    internal sealed record Steady(int Frames, long Bytes, long Drawing, long Between, int DrawingFrames, int BetweenFrames, List<(string Type, int Samples)> Types);
}
