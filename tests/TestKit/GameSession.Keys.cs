using Tumbli.Engine.Input;

namespace Tumbli.TestKit;

/// <summary>The keyboard: the device's back key, Escape, pressed as the window's keyboard reports it.</summary>
public sealed partial class GameSession
{
    private ScriptedKeyboardSource? _keys;

    /// <summary>Presses Escape, the back key, and steps the frame that takes it and the one after.</summary>
    public void PressBack()
    {
        var input = KeyboardInput.Of(Host);
        if (_keys is null || !ReferenceEquals(input.Source, _keys))
        {
            input.Source = _keys = new ScriptedKeyboardSource();
        }

        _keys.Escape();
        Step(2);
    }
}
