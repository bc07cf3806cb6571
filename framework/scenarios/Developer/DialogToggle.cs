using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Galvor.Scenarios;

/// <summary>One choice of the developer's choice dialog: a label and a toggle.</summary>
public sealed class DialogToggle : Behaviour, IFactoryInit<DialogToggleArgs>
{
    private TextRenderer? _text;
    private LayoutToggle? _toggle;

    public TextRenderer? Text
    {
        get => _text;
        set => _text = value;
    }

    public LayoutToggle? Toggle
    {
        get => _toggle;
        set => _toggle = value;
    }

    /// <summary>Setting it switches the toggle as a tap does, so its group switches the others off.</summary>
    public bool IsOn
    {
        get => _toggle?.Value ?? false;
        set
        {
            if (_toggle is not null)
            {
                _toggle.Value = value;
            }
        }
    }

    public void Init(DialogToggleArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (_text is not null)
        {
            _text.Text = args.Text;
        }

        if (_toggle is null)
        {
            return;
        }

        // A toggle joins its group when it is enabled; one made active has been enabled already.
        var joined = _toggle.IsActiveAndEnabled;
        if (joined)
        {
            _toggle.ToggleGroup?.UnregisterToggle(_toggle);
        }

        _toggle.ToggleGroup = args.ToggleGroup;
        if (joined)
        {
            args.ToggleGroup?.RegisterToggle(_toggle);
        }
    }
}
