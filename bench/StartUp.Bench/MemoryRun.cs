using System.Diagnostics;
using System.Globalization;

namespace Tumbli.StartUp.Bench;

/// <summary>
/// The memory of a running program: it is started on the display, and a while after it says an
/// awaited line its resident set (VmRSS of /proc, what the system gives the process) is read, then
/// it is ended.
/// </summary>
internal static class MemoryRun
{
    /// <summary>The resident megabytes <paramref name="settle"/> after the awaited line; the failure text when it did not come.</summary>
    public static (double Megabytes, string? Failure) Run(string program, IReadOnlyList<string> arguments, string display, string awaited, TimeSpan settle, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var came = false;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Contains(awaited, StringComparison.Ordinal))
            {
                came = true;
                break;
            }
        }

        // Its output is drained meanwhile, so that a full pipe does not hold it up.
        _ = process.StandardOutput.ReadToEndAsync();
        double megabytes = 0;
        if (came)
        {
            // The program runs on its own meanwhile; the benchmark has nothing to step.
            Thread.Sleep(settle);
            megabytes = ResidentMegabytes(process.Id);
        }

        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended on its own.
        }

        process.WaitForExit();
        return came && megabytes > 0 ? (megabytes, null) : (0, $"{Path.GetFileName(program)} did not say \"{awaited}\" or ended before its memory was read (exit {(process.HasExited ? process.ExitCode : -1)}).");
    }

    private static double ResidentMegabytes(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                var kilobytes = line["VmRSS:".Length..].Trim().Split(' ')[0];
                return double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024;
            }
        }

        return 0;
    }
}
