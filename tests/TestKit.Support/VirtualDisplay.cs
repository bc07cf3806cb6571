using System.Diagnostics;
using System.Runtime.InteropServices;
using Xunit;

namespace Tumbli.TestKit.Support;

/// <summary>
/// A display for window tests: the one in DISPLAY when set, otherwise an Xvfb server started on a
/// free display number (Xvfb picks it and reports it when ready) and stopped afterwards. When none
/// can be had, <see cref="Failure"/> says why and the tests fail with that message.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>The server's options; -displayfd makes it choose a free display and write its number to standard output once it accepts clients.</summary>
    internal static readonly string[] ServerArguments = ["-displayfd", "1", "-noreset", "-screen", "0", "1280x720x24", "-nolisten", "tcp"];

    // Starts the server given as its arguments, then waits for its standard input to close (this
    // process ending or disposing) and stops the server.
    public const string Watchdog = "\"$@\" & server=$!; cat >/dev/null; kill $server 2>/dev/null; wait $server";

    private readonly Process? _xvfb;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Failure = "No display can be had: DISPLAY is not set and Xvfb is not installed (Debian package xvfb).";
            return;
        }

        try
        {
            // The server runs under a small shell that holds our end of a pipe: when this process
            // ends, crash or not, the pipe closes and the shell stops the server, so no display is
            // left behind by a test run.
            var start = new ProcessStartInfo("/bin/sh")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(Watchdog);
            start.ArgumentList.Add("xvfb-watchdog");
            start.ArgumentList.Add(xvfb);

            // -noreset: by default the server resets itself whenever its last client
            // leaves, and a window opened during the reset cannot connect; window tests open and
            // close a window per test, so every test would race a reset.
            foreach (var arg in ServerArguments)
            {
                start.ArgumentList.Add(arg);
            }

            _xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            _xvfb.ErrorDataReceived += (_, _) => { };
            _xvfb.BeginErrorReadLine();
            var line = _xvfb.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(line) || !int.TryParse(line.Trim(), out var number))
            {
                Failure = $"No display can be had: Xvfb did not report a display (it said \"{line}\").";
                Stop();
                return;
            }

            Display = ":" + number;
            SetDisplay(Display);
            StartedHere = true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Failure = $"No display can be had: Xvfb could not be started ({e.Message}).";
            Stop();
        }
    }

    public string? Display { get; }

    public string? Failure { get; }

    public bool StartedHere { get; }

    /// <summary>Fails the calling test with the reason when there is no display.</summary>
    public void Require()
    {
        if (Failure is not null)
        {
            Assert.Fail(Failure);
        }
    }

    public void Dispose()
    {
        if (StartedHere)
        {
            SetDisplay(null);
        }

        Stop();
    }

    private void Stop()
    {
        if (_xvfb is null)
        {
            return;
        }

        try
        {
            // Closing the pipe is the shell's signal to stop the server and wait for it.
            _xvfb.StandardInput.Close();
            if (!_xvfb.WaitForExit(5000))
            {
                _xvfb.Kill(entireProcessTree: true);
                _xvfb.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        _xvfb.Dispose();
    }

    // The window system reads the native environment, which Environment.SetEnvironmentVariable does not change on Unix.
    private static void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display is null)
        {
            _ = UnsetEnv("DISPLAY");
        }
        else
        {
            _ = SetEnv("DISPLAY", display, 1);
        }
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int UnsetEnv(string name);

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Append("/usr/bin"))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
