using System.Diagnostics;

namespace Tumbli.StartUp.Bench;

/// <summary>
/// One cold start of a program: the time from asking the system for the process to the arrival of
/// each awaited line on its output. The run ends at the last awaited line (the process is then
/// ended if it still runs), at the process's exit, or at the time limit.
/// </summary>
internal static class TimedRun
{
    /// <summary>Milliseconds to each awaited line that came, by line; the failure text when the last one did not come.</summary>
    public static (Dictionary<string, double> Marks, string? Failure) Run(
        string program, IReadOnlyList<string> arguments, string display, IReadOnlyList<string> awaited, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        var marks = new Dictionary<string, double>();
        var errors = new System.Text.StringBuilder();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
        process.BeginErrorReadLine();
        using var timer = new Timer(_ => Kill(process), null, limit, Timeout.InfiniteTimeSpan);
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var now = clock.Elapsed.TotalMilliseconds;
            foreach (var mark in awaited)
            {
                if (!marks.ContainsKey(mark) && line.Contains(mark, StringComparison.Ordinal))
                {
                    marks[mark] = now;
                }
            }

            if (marks.ContainsKey(awaited[^1]))
            {
                break;
            }
        }

        Kill(process);
        process.WaitForExit();
        if (marks.ContainsKey(awaited[^1]))
        {
            return (marks, null);
        }

        lock (errors)
        {
            return (marks, $"{Path.GetFileName(program)} ended without \"{awaited[^1]}\" (exit {process.ExitCode}, {clock.Elapsed.TotalSeconds:0.0} s): {errors}");
        }
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }
        catch (InvalidOperationException)
        {
            // It ended on its own in the meantime.
        }
    }
}
