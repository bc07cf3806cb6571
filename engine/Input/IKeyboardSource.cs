namespace Tumbli.Engine.Input;

/// <summary>Where typed text comes from: the window's keyboard, or a script in tests. Polled once per frame.</summary>
public interface IKeyboardSource
{
    /// <summary>Appends the text events since the last poll, in the order they happened where the source knows it.</summary>
    void Poll(List<TextInputEvent> events);
}
