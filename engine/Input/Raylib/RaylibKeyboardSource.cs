using System.Text;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Tumbli.Engine.Input.Raylib;

/// <summary>
/// The window's keyboard: the characters Raylib queued since the last frame (control characters
/// dropped), then backspace (with key repeat), then enter, then escape (the back key; the window
/// does not close on it). Raylib does not tell the order of
/// characters and keys within one frame, so within a frame the characters always come first.
/// </summary>
public sealed class RaylibKeyboardSource : IKeyboardSource
{
    public void Poll(List<TextInputEvent> events)
    {
        for (var code = RaylibApi.GetCharPressed(); code != 0; code = RaylibApi.GetCharPressed())
        {
            if (Rune.TryCreate(code, out var rune) && !Rune.IsControl(rune))
            {
                events.Add(TextInputEvent.Typed(rune));
            }
        }

        if (RaylibApi.IsKeyPressed(KeyboardKey.Backspace) || RaylibApi.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            events.Add(TextInputEvent.Backspace);
        }

        if (RaylibApi.IsKeyPressed(KeyboardKey.Enter) || RaylibApi.IsKeyPressed(KeyboardKey.KpEnter))
        {
            events.Add(TextInputEvent.Enter);
        }

        if (RaylibApi.IsKeyPressed(KeyboardKey.Escape))
        {
            events.Add(TextInputEvent.Escape);
        }
    }
}
