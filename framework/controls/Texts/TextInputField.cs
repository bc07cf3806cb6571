/*
 * Edits a string from the host's keyboard events while this field holds the host's single focus
 * entry. A click or a call to ActivateInputField takes the focus, OnUpdate then applies the events
 * in order, and enter, disabling or another field's activation gives it up through
 * DeactivateInputField. Refresh rebuilds the shown text from the stored one, so whatever alters
 * the text, the content type or the focus calls it afterwards.
 */
using System.Text;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input;
using Tumbli.Engine.Text;

namespace Galvor.Controls.Texts;

/// <summary>
/// A one-box text field over a text renderer: a click gives it the keyboard (taking it from any
/// other field of the host), typed characters are appended, backspace removes the last one, enter
/// ends the editing. Each change raises <see cref="ValueChanged"/>; setting <see cref="Text"/> from
/// code does not. A password field shows one mask character per character.
/// </summary>
public sealed class TextInputField : Behaviour, IUpdate, IPointerClickHandler
{
    public const char MaskCharacter = '*';
    public const string Caret = "|";

    private TextRenderer? _textComponent;
    private TextInputContentType _contentType;
    private int _characterLimit;
    private string _text = "";
    private readonly StringBuilder _display = new();

    public event Action<string>? ValueChanged;

    public event Action<string>? EndEdit;

    /// <summary>The renderer that shows the text; the first one on the object or below when not set.</summary>
    public TextRenderer? TextComponent
    {
        // A renderer that is missing or no longer alive is searched for again, inactive objects
        // included, and the result is kept.
        get => EngineObject.IsAlive(_textComponent) ? _textComponent : _textComponent = GetComponentInChildren<TextRenderer>(includeInactive: true);
        set
        {
            _textComponent = value;
            Refresh();
        }
    }

    public TextInputContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            Refresh();
        }
    }

    /// <summary>The most characters (Unicode scalars) the field takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        // Negative limits become 0, no limit. Text already longer is not cut, and the Text setter
        // does not test the limit.
        set => _characterLimit = Math.Max(0, value);
    }

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Refresh();
        }
    }

    public bool IsFocused => ReferenceEquals(TextInputFocus.Of(Host).Current, this);

    public void ActivateInputField()
    {
        var focus = TextInputFocus.Of(Host);
        if (ReferenceEquals(focus.Current, this))
        {
            return;
        }

        // The old field must leave while it is still current; otherwise its own focus test would
        // return early, leaving its caret shown and EndEdit unraised.
        focus.Current?.DeactivateInputField();
        focus.Current = this;
        Refresh();
    }

    public void DeactivateInputField()
    {
        var focus = TextInputFocus.Of(Host);
        if (!ReferenceEquals(focus.Current, this))
        {
            return;
        }

        // Cleared before Refresh so that the caret disappears, and before EndEdit so that handlers
        // already see the field unfocused.
        focus.Current = null;
        Refresh();
        EndEdit?.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        var changed = false;
        var events = KeyboardInput.Of(Host).Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                // At the limit the character is dropped, but a later backspace in the same batch
                // still works.
                case TextInputKind.Character when _characterLimit == 0 || CountRunes(_text) < _characterLimit:
                    _text += e.Character.ToString();
                    changed = true;
                    break;
                case TextInputKind.Backspace when _text.Length > 0:
                    _text = RemoveLastRune(_text);
                    changed = true;
                    break;
                case TextInputKind.Enter:
                    // Pending edits are reported first, so ValueChanged comes before EndEdit.
                    if (changed)
                    {
                        Refresh();
                        ValueChanged?.Invoke(_text);
                        changed = false;
                    }

                    DeactivateInputField();
                    return;
            }
        }

        // Several edits in one update raise ValueChanged once, with the final text.
        if (changed)
        {
            Refresh();
            ValueChanged?.Invoke(_text);
        }
    }

    protected override void OnCreated() => Refresh();

    protected override void OnDisabled() => DeactivateInputField();

    private void Refresh()
    {
        if (TextComponent is { } renderer)
        {
            _display.Clear();
            if (_contentType == TextInputContentType.Password)
            {
                // Counts runes, not chars, so a surrogate pair shows one mask character.
                _display.Append(MaskCharacter, CountRunes(_text));
            }
            else
            {
                _display.Append(_text);
            }

            if (IsFocused)
            {
                _display.Append(Caret);
            }

            renderer.RichText = false;
            renderer.Text = _display.ToString();
        }
    }

    private static int CountRunes(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// Needs non-empty text, which the backspace case ensures. A surrogate pair goes as a whole:
    /// for "a" plus a pair, last moves from 2 to 1 and "a" remains.
    /// </summary>
    private static string RemoveLastRune(string text)
    {
        var last = text.Length - 1;
        if (last > 0 && char.IsLowSurrogate(text[last]) && char.IsHighSurrogate(text[last - 1]))
        {
            last--;
        }

        return text[..last];
    }
}
