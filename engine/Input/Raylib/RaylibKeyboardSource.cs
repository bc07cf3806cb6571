using System.Text;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Tumbli.Engine.Input.Raylib;

/// <summary>
/// The window's keyboard: the characters Raylib queued since the last frame (control characters
/// dropped), then the presses of backspace, enter and escape (the back key; the window does not
/// close on it) in the order they came, then backspace's key repeat. Raylib does not tell the order
/// of characters and keys within one frame, so within a frame the characters always come first.
/// </summary>
/// <remarks>
/// A key's state is kept at each poll only, so a key pressed and released between two polls (a
/// quick tap of Escape, any press during a long frame) never reads as pressed there. Raylib also
/// queues every press as the window receives it; the keys are read from that queue, so each press
/// counts, however short.
/// </remarks>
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

        for (var key = (KeyboardKey)RaylibApi.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RaylibApi.GetKeyPressed())
        {
            if (EventOf(key) is { } press)
            {
                events.Add(press);
            }
        }

        if (RaylibApi.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            events.Add(TextInputEvent.Backspace);
        }
    }

    private static TextInputEvent? EventOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Backspace => TextInputEvent.Backspace,
        KeyboardKey.Enter or KeyboardKey.KpEnter => TextInputEvent.Enter,
        KeyboardKey.Escape => TextInputEvent.Escape,
        _ => null,
    };
}
