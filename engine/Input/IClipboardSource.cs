namespace Tumbli.Engine.Input;

/// <summary>The system clipboard behind <see cref="Clipboard"/>: the window's in a running game.</summary>
public interface IClipboardSource
{
    string GetText();

    void SetText(string text);
}
