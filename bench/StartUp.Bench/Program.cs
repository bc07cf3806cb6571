using System.Diagnostics;
using System.Globalization;

namespace Tumbli.StartUp.Bench;

/// <summary>
/// Start-up figures of the game against a bare Raylib window, side by side in one run:
/// <c>dotnet run -c Release --project bench/StartUp.Bench [-- --runs 9] [--display :N] [--no-build] [--first-launch] [--configuration C] [--memory [--games] [--before F]]</c>.
/// It builds the game in the configuration the README's run command builds (read from the README,
/// and said before the figures; <c>--configuration</c> takes another), then starts the game and
/// the bare window alternately, each as a cold process on the same virtual screen (its own Xvfb
/// unless a display is given), and reports medians over the runs: the first frame of each, the
/// game's over the bare window's, and the game's way from the splash to the main menu. Every run is
/// a child's return (one data folder, its pictures' cache filled by the first start), or with
/// <c>--first-launch</c> a very first start (an empty data folder each time). With
/// <c>--memory</c> it reports instead the resident memory of each ten seconds after the game's
/// main menu takes input and after the bare window's first frame; <c>--games</c> adds the scene
/// benchmark's walk of three games in a window (its memory at the main menu, after each game and at
/// the main menu again), and <c>--before F</c> measures beside them an earlier build copied to F
/// (the app's output under F/app, the scene benchmark's under F/scenes), alternating with the rest.
/// </summary>
public static class Program
{
    private const string FirstFrame = "Window: first frame shown";
    private const string SplashScene = "Window: splash scene shown";
    private const string FrameworkStarted = "Start-up: framework started";
    private const string MenuRequested = "Start-up: main menu requested";
    private const string MenuTakesInput = "Main menu: taking input";

    /// <summary>The splash's least stay from its first frame, as the app sets it.</summary>
    private const double MinimumSplashMs = 2000;

    /// <summary>From the program's start to the main menu taking input, on a first launch and on a return.</summary>
    private const double MenuGoalMs = 5000;

    /// <summary>
    /// The waits a switch makes by design: the curtain's fade in and out (0.45 s each) and twice
    /// the switcher's 20 frames at 60 frames a second. What the main menu takes beyond them is the
    /// cost of loading it.
    /// </summary>
    private const double SwitchOwnWaitsMs = (2 * 450) + (2 * 20 * 1000.0 / 60);

    /// <summary>The main menu's own pause at the end of its load, before it takes taps, by design.</summary>
    private const double MenuOwnPauseMs = 300;

    /// <summary>How long each program runs on before its memory is read.</summary>
    private static readonly TimeSpan MemorySettle = TimeSpan.FromSeconds(10);

    public static int Main(string[] args)
    {
        if (args is [BareWindow.Argument, ..])
        {
            return BareWindow.Run(hold: args.Contains(BareWindow.HoldArgument));
        }

        int? runs = null;
        string? display = null;
        string? configuration = null;
        var build = true;
        var firstLaunch = false;
        var memory = false;
        var games = false;
        string? before = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) && n > 0:
                    runs = n;
                    i++;
                    break;
                case "--display" when i + 1 < args.Length:
                    display = args[++i];
                    break;
                case "--no-build":
                    build = false;
                    break;
                case "--first-launch":
                    firstLaunch = true;
                    break;
                case "--configuration" when i + 1 < args.Length:
                    configuration = args[++i];
                    break;
                case "--memory":
                    memory = true;
                    break;
                case "--games":
                    games = true;
                    break;
                case "--before" when i + 1 < args.Length:
                    before = Path.GetFullPath(args[++i]);
                    break;
                default:
                    Console.Error.WriteLine($"unknown option {args[i]}; options: --runs <n>, --display <:N>, --no-build, --first-launch, --configuration <C>, --memory, --games, --before <folder>");
                    return 2;
            }
        }

        var repository = RepositoryRoot();
        var project = Path.Combine(repository, "app", "Tumbli.App.csproj");
        var (readmeConfiguration, runLine) = ReadmeRun(repository);
        Console.WriteLine(configuration is null
            ? $"Configuration: {readmeConfiguration}, as the README's run command builds it ({runLine})"
            : $"Configuration: {configuration}, as asked (the README's run command builds {readmeConfiguration}: {runLine})");
        configuration ??= readmeConfiguration;
        if (build && Dotnet("build", project, "-nologo", "-v", "q", "-c", configuration) is { ExitCode: not 0 } failed)
        {
            Console.Error.WriteLine(failed.Output);
            return 1;
        }

        var game = Dotnet("msbuild", project, "-nologo", "-getProperty:RunCommand", $"-p:Configuration={configuration}").Output.Trim();
        string? walk = null;
        if (games)
        {
            var scenes = Path.Combine(repository, "bench", "Scenes.Bench", "Tumbli.Scenes.Bench.csproj");
            if (build && Dotnet("build", scenes, "-nologo", "-v", "q", "-c", configuration) is { ExitCode: not 0 } walkFailed)
            {
                Console.Error.WriteLine(walkFailed.Output);
                return 1;
            }

            walk = Dotnet("msbuild", scenes, "-nologo", "-getProperty:RunCommand", $"-p:Configuration={configuration}").Output.Trim();
        }

        var bare = Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark cannot find its own program.");
        var data = Directory.CreateTempSubdirectory("tumbli-startup-bench-");
        using var screen = display is null ? VirtualScreen.Start() : null;
        display ??= screen!.Display;
        try
        {
            return memory ? MeasureMemory(runs ?? 3, display, game, bare, data.FullName, walk, before) : Measure(runs ?? 9, display, game, bare, data.FullName, firstLaunch);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Measure(int runs, string display, string game, string bare, string data, bool firstLaunch)
    {
        string[] gameMarks = [FirstFrame, SplashScene, FrameworkStarted, MenuRequested, MenuTakesInput];
        var launch = 0;
        string DataFolder() => firstLaunch ? Directory.CreateDirectory(Path.Combine(data, $"launch-{++launch}")).FullName : data;
        (Dictionary<string, double>, string?) Game() => TimedRun.Run(game, ["--data", DataFolder()], display, gameMarks, TimeSpan.FromSeconds(30));
        (Dictionary<string, double>, string?) Bare() => TimedRun.Run(bare, [BareWindow.Argument], display, [BareWindow.FirstFrameLine], TimeSpan.FromSeconds(30));

        Console.WriteLine($"Start-up on display {display}, {runs} runs of each, alternating ({Environment.ProcessorCount} cores visible), {(firstLaunch ? "each game run a first launch" : "each game run a return")}");
        Console.WriteLine($"  game: {game}");

        // The first start of the game records its install date; both warm the file cache. Neither counts.
        foreach (var warmUp in new[] { Game(), Bare() })
        {
            if (warmUp.Item2 is { } failure)
            {
                Console.Error.WriteLine(failure);
                return 1;
            }
        }

        var games = new List<Dictionary<string, double>>();
        var bares = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var pair = run % 2 == 0 ? new[] { Bare(), Game() } : [Game(), Bare()];
            foreach (var (marks, failure) in pair)
            {
                if (failure is not null)
                {
                    Console.Error.WriteLine(failure);
                    return 1;
                }
            }

            var (bareMarks, _) = run % 2 == 0 ? pair[0] : pair[1];
            var (gameRun, _) = run % 2 == 0 ? pair[1] : pair[0];
            bares.Add(bareMarks[BareWindow.FirstFrameLine]);
            games.Add(gameRun);
        }

        var bareFrame = Median(bares);
        var gameFrame = Median(games.Select(g => g[FirstFrame]));
        var splash = Median(games.Select(g => g[MenuRequested] - g[SplashScene]));
        var framework = Median(games.Select(g => g[FrameworkStarted] - g[FirstFrame]));
        var menu = Median(games.Select(g => g[MenuTakesInput] - g[MenuRequested]));
        Console.WriteLine();
        Console.WriteLine(Row("bare window, first frame", bares, bareFrame));
        Console.WriteLine(Row("game, first frame (splash sky)", games.Select(g => g[FirstFrame]), gameFrame)
            + string.Create(CultureInfo.InvariantCulture, $"   {gameFrame / bareFrame:0.00}x the bare window (goal at most 1.5x)"));
        Console.WriteLine(Row("game, splash scene drawn", games.Select(g => g[SplashScene]), Median(games.Select(g => g[SplashScene])))
            + string.Create(CultureInfo.InvariantCulture, $"   {Median(games.Select(g => g[SplashScene])) / bareFrame:0.00}x the bare window"));
        Console.WriteLine(Row("game, framework started", games.Select(g => g[FrameworkStarted]), Median(games.Select(g => g[FrameworkStarted])))
            + string.Create(CultureInfo.InvariantCulture, $"   {framework:0} ms after the first frame"));
        Console.WriteLine(Row("game, main menu requested", games.Select(g => g[MenuRequested]), Median(games.Select(g => g[MenuRequested])))
            + string.Create(CultureInfo.InvariantCulture, $"   splash {splash / 1000:0.00} s from its first frame (the least stay: {MinimumSplashMs / 1000:0.00} s)"));
        Console.WriteLine(Row("game, main menu taking input", games.Select(g => g[MenuTakesInput]), Median(games.Select(g => g[MenuTakesInput])))
            + string.Create(CultureInfo.InvariantCulture, $"   {menu / 1000:0.00} s after the request, {(menu - SwitchOwnWaitsMs) / 1000:+0.00;-0.00} s beyond the switch's own waits, {(menu - SwitchOwnWaitsMs - MenuOwnPauseMs) / 1000:+0.00;-0.00} s beyond its designed {MenuOwnPauseMs / 1000:0.0} s pause after the music too (goal at most +0.20 s beyond all designed waits)"));
        var input = Median(games.Select(g => g[MenuTakesInput]));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  main menu taking input {input / 1000:0.00} s after the program's start (goal within {MenuGoalMs / 1000:0} s): {(input <= MenuGoalMs ? "met" : "not met")}"));
        return 0;
    }

    private static int MeasureMemory(int runs, string display, string game, string bare, string data, string? walk, string? before)
    {
        (double, string?) Game(string program) => MemoryRun.Run(program, ["--data", data], display, MenuTakesInput, MemorySettle, TimeSpan.FromSeconds(60));
        (double, string?) Bare() => MemoryRun.Run(bare, [BareWindow.Argument, BareWindow.HoldArgument], display, BareWindow.FirstFrameLine, MemorySettle, TimeSpan.FromSeconds(60));

        // Each contestant by its name: the bare window, the game at the main menu, the walk of three
        // games in a window, and the same two of an earlier build when one is given.
        var single = new List<(string Name, Func<(double, string?)> Measure)> { ("bare window, resident", Bare), ("game at the main menu, resident", () => Game(game)) };
        var walks = new List<(string Name, string Program)>();
        if (before is not null)
        {
            single.Add(("before: game at the main menu", () => Game(Path.Combine(before, "app", "Tumbli"))));
        }

        if (walk is not null)
        {
            walks.Add(("three games in a window", walk));
            if (before is not null)
            {
                walks.Add(("before: three games in a window", Path.Combine(before, "scenes", "Tumbli.Scenes.Bench")));
            }
        }

        Console.WriteLine($"Memory on display {display}, {runs} runs of each, alternating, read {MemorySettle.TotalSeconds:0} s after the main menu takes input (the game) or the first frame (the bare window)");
        Console.WriteLine($"  game: {game}");
        foreach (var (name, program) in walks)
        {
            Console.WriteLine($"  {name}: {program} {GamesRun.Argument}");
        }

        if (before is not null)
        {
            Console.WriteLine($"  before: the builds under {before}");
        }

        // The first start of the game records its install date and draws the picture cache.
        if (Game(game).Item2 is { } warmUpFailure)
        {
            Console.Error.WriteLine(warmUpFailure);
            return 1;
        }

        var figures = single.ToDictionary(c => c.Name, _ => new List<double>());
        var readings = walks.ToDictionary(w => w.Name, _ => new List<List<GamesRun.Reading>>());
        for (var run = 0; run < runs; run++)
        {
            var order = single.Select(c => (c.Name, Walk: (string?)null)).Concat(walks.Select(w => (w.Name, Walk: (string?)w.Program))).ToList();
            if (run % 2 == 1)
            {
                order.Reverse();
            }

            foreach (var (name, program) in order)
            {
                if (program is not null)
                {
                    var (walked, walkFailure) = GamesRun.Run(program, display, TimeSpan.FromMinutes(10));
                    if (walkFailure is not null)
                    {
                        Console.Error.WriteLine(walkFailure);
                        return 1;
                    }

                    readings[name].Add(walked);
                    continue;
                }

                var (megabytes, failure) = single.First(c => c.Name == name).Measure();
                if (failure is not null)
                {
                    Console.Error.WriteLine(failure);
                    return 1;
                }

                figures[name].Add(megabytes);
            }
        }

        var bareMedian = Median(figures[single[0].Name]);
        Console.WriteLine();
        Console.WriteLine(MemoryRow(single[0].Name, figures[single[0].Name], bareMedian));
        foreach (var (name, _) in single.Skip(1))
        {
            var median = Median(figures[name]);
            Console.WriteLine(MemoryRow(name, figures[name], median) + string.Create(CultureInfo.InvariantCulture, $"   {median / bareMedian:0.00}x the bare window (goal at most 1.5x)"));
        }

        foreach (var (name, _) in walks)
        {
            Console.WriteLine($"  {name} (medians; resident against the bare window's, live managed heap after a full collection):");
            var runsOfIt = readings[name];
            for (var at = 0; at < runsOfIt.Min(r => r.Count); at++)
            {
                var resident = Median(runsOfIt.Select(r => r[at].Resident));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"    {runsOfIt[0][at].When,-54} resident {resident,4:0} MB {resident / bareMedian,5:0.00}x, live {Median(runsOfIt.Select(r => r[at].Live)),5:0.0} MB, committed {Median(runsOfIt.Select(r => r[at].Committed)),5:0.0} MB, {Median(runsOfIt.Select(r => (double)r[at].Assets)),3:0} assets"));
            }
        }

        return 0;
    }

    private static string MemoryRow(string name, IEnumerable<double> values, double median)
    {
        var all = values.ToList();
        return string.Create(CultureInfo.InvariantCulture, $"  {name,-32} {median,6:0} MB  ({all.Min():0}–{all.Max():0})");
    }

    /// <summary>The configuration the README's run command builds (Debug unless it names one) and the command's line.</summary>
    private static (string Configuration, string Line) ReadmeRun(string repository)
    {
        foreach (var line in File.ReadLines(Path.Combine(repository, "README.md")))
        {
            var words = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["dotnet", "run", ..] && words.Contains("app"))
            {
                var at = Array.FindIndex(words, w => w is "-c" or "--configuration");
                return (at >= 0 && at + 1 < words.Length ? words[at + 1] : "Debug", string.Join(' ', words));
            }
        }

        throw new InvalidOperationException("The README has no run command (a line \"dotnet run ... app\").");
    }

    private static string Row(string name, IEnumerable<double> values, double median)
    {
        var all = values.ToList();
        return string.Create(CultureInfo.InvariantCulture, $"  {name,-32} {median,6:0} ms  ({all.Min():0}–{all.Max():0})");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static (int ExitCode, string Output) Dotnet(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + errors.GetAwaiter().GetResult());
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tumbli.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The benchmark runs from inside the repository (Tumbli.slnx not found above it).");
    }
}
