using System.Diagnostics;

namespace Tumbli.StartUp.Bench;

/// <summary>
/// A virtual X screen of the benchmark's own, on the first free display number from 90. It never
/// resets (-noreset), so a window that closes does not make the next one land in a server reset.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    private VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }

    public static VirtualScreen Start()
    {
        var number = Enumerable.Range(90, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in new[] { $":{number}", "-noreset", "-screen", "0", "1280x800x24" })
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        for (var waited = 0; !File.Exists(socket); waited += 50)
        {
            if (server.HasExited || waited > 10_000)
            {
                throw new InvalidOperationException($"Xvfb :{number} did not come up.");
            }

            // Nothing of ours runs yet, so a plain wait is all there is to do.
            Thread.Sleep(50);
        }

        return new VirtualScreen(server, $":{number}");
    }

    /// <summary>Asks the server to end, so that it takes its lock and socket with it; ends it outright if it does not.</summary>
    public void Dispose()
    {
        if (!_server.HasExited && !(Terminate(_server.Id) && _server.WaitForExit(5_000)))
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }

    private static bool Terminate(int pid)
    {
        using var kill = Process.Start("kill", ["-TERM", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode == 0;
    }
}
