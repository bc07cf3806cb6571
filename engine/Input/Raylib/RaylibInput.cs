using Tumbli.Engine.Core;

namespace Tumbli.Engine.Input.Raylib;

/// <summary>Connects the host's pointer and text input, and its clipboard, to the window once it is open.</summary>
public static class RaylibInput
{
    public static void Install(EngineHost host)
    {
        PointerInput.Of(host).Source = new RaylibPointerSource();
        KeyboardInput.Of(host).Source = new RaylibKeyboardSource();
        Clipboard.Of(host).Source = new RaylibClipboardSource();
    }
}
