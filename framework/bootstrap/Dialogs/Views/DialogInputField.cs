using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// A text field of a dialog. A tap gives it the keyboard (one field of a host has it at a time);
/// while focused it takes the typed characters, backspace and enter (which passes the focus to the
/// next field of the same dialog) from the host's <see cref="KeyboardInput"/>, shows a blinking
/// caret, and masks what it shows when it holds a password. A text longer than the box shows its
/// end, where the typing happens, after an ellipsis.
/// </summary>
public sealed class DialogInputField : Behaviour, IUpdate, IPointerClickHandler
{
    private const float BlinkSeconds = 0.5f;
    private const char MaskCharacter = '•';

    // Which dialog field takes the keyboard, at most one per host; kept with the host, for the fields alone.
    private static readonly ConditionalWeakTable<EngineHost, FieldFocus> s_focus = new();

    private string _text = "";
    private TextRenderer? _label;
    private TextRenderer? _placeholder;
    private DialogGraphic? _frame;
    private bool _focused;
    private int _focusFrame = -1;
    private float _blinkClock;
    private string _shown = "\0";

    public event Action<string>? ValueChanged;

    public string Text
    {
        get => _text;
        set
        {
            var text = Limit(value ?? "");
            if (text != _text)
            {
                _text = text;
                ValueChanged?.Invoke(_text);
            }

            Refresh();
        }
    }

    public bool IsPassword { get; set; }

    /// <summary>Longest text in characters; 0 means no limit.</summary>
    public int MaxLength { get; set; }

    public bool Multiline { get; set; }

    public Color FrameColor { get; set; } = new(0.8f, 0.78f, 0.74f, 1f);

    public Color FocusedFrameColor { get; set; } = new(0.2f, 0.55f, 0.95f, 1f);

    public bool IsFocused => _focused;

    public void Setup(TextRenderer label, TextRenderer placeholder, DialogGraphic frame)
    {
        _label = label;
        _placeholder = placeholder;
        _frame = frame;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Use();
        Focus();
    }

    public void Focus()
    {
        var focus = Focus(Host);
        if (focus.Field is { } other && !ReferenceEquals(other, this) && EngineObject.IsAlive(other))
        {
            other.SetFocused(false);
        }

        focus.Field = this;
        SetFocused(true);
    }

    public void Blur()
    {
        var focus = Focus(Host);
        if (ReferenceEquals(focus.Field, this))
        {
            focus.Field = null;
        }

        SetFocused(false);
    }

    public void OnUpdate()
    {
        // A field that got the keyboard in this frame (by a tap, or by enter in the field before it)
        // starts with the next frame's typing; this frame's belongs to where the focus was.
        if (!_focused || _focusFrame == Host.Time.FrameCount)
        {
            return;
        }

        var events = KeyboardInput.Of(Host).Events;
        for (var i = 0; i < events.Count && _focused; i++)
        {
            var input = events[i];
            switch (input.Kind)
            {
                case TextInputKind.Character when !Rune.IsControl(input.Character):
                    Text = _text + input.Character.ToString();
                    break;
                case TextInputKind.Backspace when _text.Length > 0:
                    Text = RemoveLastElement(_text);
                    break;
                case TextInputKind.Enter when Multiline:
                    Text = _text + "\n";
                    break;
                case TextInputKind.Enter:
                    FocusNext();
                    break;
            }
        }

        _blinkClock += Host.Time.UnscaledDeltaTime;
        Refresh();
    }

    protected override void OnCreated() => Refresh();

    protected override void OnDisabled() => Blur();

    protected override void OnDestroyed() => Blur();

    private void SetFocused(bool focused)
    {
        _focused = focused;
        _focusFrame = focused ? Host.Time.FrameCount : -1;
        _blinkClock = 0f;
        if (_frame is not null && EngineObject.IsAlive(_frame))
        {
            _frame.Color = focused ? FocusedFrameColor : FrameColor;
        }

        Refresh();
    }

    private void FocusNext()
    {
        var root = Transform;
        while (root.Parent is { } parent && !root.SceneObject.TryGetComponent<DialogMotion>(out _))
        {
            root = parent;
        }

        var fields = new List<DialogInputField>();
        root.SceneObject.GetComponentsInChildren(fields);
        var index = fields.IndexOf(this);
        if (fields.Count > 1 && index >= 0)
        {
            fields[(index + 1) % fields.Count].Focus();
        }
    }

    private string Limit(string text)
    {
        if (MaxLength <= 0)
        {
            return text;
        }

        var info = new StringInfo(text);
        return info.LengthInTextElements <= MaxLength ? text : info.SubstringByTextElements(0, MaxLength);
    }

    private static string RemoveLastElement(string text)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }

    private void Refresh()
    {
        if (_label is null || !EngineObject.IsAlive(_label))
        {
            return;
        }

        var caret = _focused && ((int)(_blinkClock / BlinkSeconds) % 2 == 0) ? "|" : "";
        var body = IsPassword ? new string(MaskCharacter, new StringInfo(_text).LengthInTextElements) : _text;
        var shown = Fit(body, caret);
        if (shown != _shown)
        {
            _shown = shown;
            _label.Text = shown;
        }

        if (_placeholder is not null && EngineObject.IsAlive(_placeholder))
        {
            _placeholder.SceneObject.SetActive(_text.Length == 0 && !_focused);
        }
    }

    // Shows the end of a text that does not fit: the longest tail that fits after an ellipsis.
    private string Fit(string body, string caret)
    {
        var label = _label!;
        if (Fits(label, body + caret))
        {
            return body + caret;
        }

        int low = 0, high = body.Length;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (Fits(label, "…" + body[mid..] + caret))
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return "…" + body[low..] + caret;
    }

    private bool Fits(TextRenderer label, string text)
    {
        label.Text = text;
        var size = label.RenderedSize;
        var box = label.RectSize;
        return Multiline ? size.Y <= box.Y + 0.001f : size.X <= box.X + 0.001f;
    }

    private static FieldFocus Focus(EngineHost host) => s_focus.GetValue(host, static _ => new FieldFocus());

    private sealed class FieldFocus
    {
        public DialogInputField? Field { get; set; }
    }
}
