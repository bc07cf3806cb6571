namespace Tumbli.Engine.Input;

/// <summary>Text input that tests script: everything written before a poll arrives in that frame, in order.</summary>
public sealed class ScriptedKeyboardSource : IKeyboardSource
{
    private readonly List<TextInputEvent> _pending = [];

    /// <summary>Each character of the text (surrogate pairs as one) becomes one typed event.</summary>
    public ScriptedKeyboardSource Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var rune in text.EnumerateRunes())
        {
            _pending.Add(TextInputEvent.Typed(rune));
        }

        return this;
    }

    public ScriptedKeyboardSource Backspace(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _pending.Add(TextInputEvent.Backspace);
        }

        return this;
    }

    public ScriptedKeyboardSource Enter()
    {
        _pending.Add(TextInputEvent.Enter);
        return this;
    }

    public ScriptedKeyboardSource Escape()
    {
        _pending.Add(TextInputEvent.Escape);
        return this;
    }

    public void Poll(List<TextInputEvent> events)
    {
        events.AddRange(_pending);
        _pending.Clear();
    }
}
