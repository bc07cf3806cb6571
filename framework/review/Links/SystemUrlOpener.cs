using System.Diagnostics;

namespace Galvor.Links;

/// <summary>
/// Opens an address with the desktop's opener (xdg-open, open or explorer), the address passed as
/// one argument and no shell in between, so nothing in it is read as a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void OpenURL(string url)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(url);
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        using var process = Process.Start(start);
    }

    private static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
