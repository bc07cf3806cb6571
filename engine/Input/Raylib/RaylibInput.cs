using Tumbli.Engine.Core;

namespace Tumbli.Engine.Input.Raylib;

/// <summary>Connects the host's pointer and text input, and its clipboard, to the window once it is open.</summary>
public static class RaylibInput
{
    public static void Install(EngineHost host)
    {
        Uninstall(host);
        PointerInput.Of(host).Source = new RaylibPointerSource();
        KeyboardInput.Of(host).Source = new RaylibKeyboardSource();
        Clipboard.Of(host).Source = new RaylibClipboardSource();
    }

    /// <summary>Lets go of the window's pointer source (and the display connection it holds) as the window closes; other sources stay.</summary>
    public static void Uninstall(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var pointers = PointerInput.Of(host);
        if (pointers.Source is RaylibPointerSource source)
        {
            pointers.Source = null;
            source.Dispose();
        }
    }
}
