/*
 * Forwards clipboard reads and writes to Raylib; Clipboard catches and logs exceptions.
 */
using RaylibApi = Raylib_cs.Raylib;

namespace Tumbli.Engine.Input.Raylib;

/// <summary>The window's system clipboard.</summary>
public sealed class RaylibClipboardSource : IClipboardSource
{
    /// <summary>
    /// Raylib's null becomes empty text, since GetText promises non-null.
    /// </summary>
    public string GetText() => RaylibApi.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => RaylibApi.SetClipboardText(text);
}
