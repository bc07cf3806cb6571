using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore;

/// <summary>One choice of the string dialog: a label and a switch in the dialog's group.</summary>
public sealed class DialogToggle : Behaviour, IFactoryInit<DialogToggleArgs>
{
    private TextRenderer? _text;
    private LayoutToggle? _toggle;

    public TextRenderer? Text { get => _text; set => _text = value; }

    public LayoutToggle? Toggle { get => _toggle; set => _toggle = value; }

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

        if (_toggle is null || args.ToggleGroup is not { } group)
        {
            return;
        }

        // The copy is enabled before it is initialised, so it joins the group here rather than when enabled.
        _toggle.ToggleGroup = group;
        if (!group.Toggles.Contains(_toggle))
        {
            group.RegisterToggle(_toggle);
        }
    }
}
