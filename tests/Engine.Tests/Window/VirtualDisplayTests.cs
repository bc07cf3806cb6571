/*
 * Runs the watchdog shell script around a harmless long-lived process and checks that closing the
 * script's standard input ends both. The process id comes back through standard output, and /proc
 * tells whether it still runs, so the test needs Linux.
 */
using System.Diagnostics;

namespace Tumbli.Engine.Tests.Window;

public sealed class VirtualDisplayTests
{
    [Fact]
    public void The_server_keeps_running_while_the_pipe_is_open_and_stops_once_it_closes()
    {
        // A stand-in server that prints its pid the way Xvfb prints its display number.
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(VirtualDisplay.Watchdog);
        // After -c and the script, sh takes this argument as $0; the ones that follow are the
        // command, from $1 on.
        start.ArgumentList.Add("xvfb-watchdog");
        start.ArgumentList.Add("/bin/sh");
        start.ArgumentList.Add("-c");
        // exec keeps the process id, so the number printed by the shell is also that of sleep.
        start.ArgumentList.Add("echo $$; exec sleep 600");

        using var watchdog = Process.Start(start)!;
        var serverPid = int.Parse(watchdog.StandardOutput.ReadLine()!.Trim(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(IsRunning(serverPid));

        // The kernel closes the pipe the same way when the test process dies.
        watchdog.StandardInput.Close();
        Assert.True(watchdog.WaitForExit(10_000), "the watchdog did not end once its pipe closed");
        Assert.False(IsRunning(serverPid), "the server outlived its watchdog");
    }

    /// <summary>
    /// The third field of stat is the state; Z is a process that has ended but was not yet reaped,
    /// which counts as stopped.
    /// </summary>
    private static bool IsRunning(int pid) =>
        File.Exists($"/proc/{pid}/stat") && !File.ReadAllText($"/proc/{pid}/stat").Split(' ')[2].Equals("Z", StringComparison.Ordinal);
}
