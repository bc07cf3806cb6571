using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumbli.StartUp.Bench;

/// <summary>
/// The memory of the game while a child plays, as the scene benchmark's walk of three games in a
/// window reports it (<c>--three-games</c>): it is run to its end on the display and its
/// "memory ..." lines are read.
/// </summary>
internal static partial class GamesRun
{
    public const string Argument = "--three-games";

    /// <summary>The figures of one moment of the walk.</summary>
    public readonly record struct Reading(string When, double Resident, double Live, double Committed, int Assets);

    /// <summary>The walk's readings in order; the failure text when it did not end well.</summary>
    public static (List<Reading> Readings, string? Failure) Run(string program, string display, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Argument);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return ([], $"the walk of three games did not end in {limit.TotalMinutes:0} minutes");
        }

        var readings = new List<Reading>();
        var lines = output.GetAwaiter().GetResult().Split('\n');
        foreach (var line in lines)
        {
            if (Line().Match(line) is { Success: true } m)
            {
                readings.Add(new Reading(m.Groups["when"].Value, Number(m, "resident"), Number(m, "live"), Number(m, "committed"), (int)Number(m, "assets")));
            }
        }

        return process.ExitCode == 0 && readings.Count > 0
            ? (readings, null)
            : (readings, $"the walk of three games ended with exit {process.ExitCode}:\n{string.Join('\n', lines.TakeLast(20))}\n{errors.GetAwaiter().GetResult()}");
    }

    private static double Number(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^memory (?<when>.+): resident (?<resident>[\d.]+) MB, managed heap (?<live>[\d.]+) MB live, (?<committed>[\d.]+) MB committed, (?<assets>\d+) assets loaded")]
    private static partial Regex Line();
}
