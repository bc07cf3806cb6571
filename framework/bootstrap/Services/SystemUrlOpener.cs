using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Galvor.Bootstrap;

/// <summary>
/// Opens an address with the system's opener ("xdg-open", "open" on macOS, the shell's default
/// handler on Windows), the address passed as one argument and never through a shell, so nothing
/// in it is read as a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        ProcessStartInfo start;
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            start = new ProcessStartInfo("rundll32") { UseShellExecute = false };
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start = new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open") { UseShellExecute = false };
        }

        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
