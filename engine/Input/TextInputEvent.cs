using System.Text;

namespace Tumbli.Engine.Input;

/// <summary>One keyboard event for text fields; <see cref="Character"/> is set only for <see cref="TextInputKind.Character"/>.</summary>
public readonly record struct TextInputEvent(TextInputKind Kind, Rune Character = default)
{
    public static TextInputEvent Typed(Rune character) => new(TextInputKind.Character, character);

    public static TextInputEvent Backspace { get; } = new(TextInputKind.Backspace);

    public static TextInputEvent Enter { get; } = new(TextInputKind.Enter);

    public static TextInputEvent Escape { get; } = new(TextInputKind.Escape);
}
