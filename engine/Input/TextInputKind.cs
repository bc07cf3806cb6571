namespace Tumbli.Engine.Input;

public enum TextInputKind
{
    /// <summary>A typed character (<see cref="TextInputEvent.Character"/>).</summary>
    Character,

    /// <summary>Delete the character before the caret (repeats while the key is held).</summary>
    Backspace,

    /// <summary>Enter or the keypad's enter: the text is done.</summary>
    Enter,

    /// <summary>Escape: the device's back key; text fields leave it to whoever listens for the back key.</summary>
    Escape,
}
