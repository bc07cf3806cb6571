using Tumbli.Engine.Core;

namespace Galvor.Controls.Texts;

/// <summary>Which text field of a host takes the keyboard: at most one.</summary>
public sealed class TextInputFocus
{
    public TextInputField? Current { get; internal set; }

    public static TextInputFocus Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<TextInputFocus>(out var focus))
        {
            focus = new TextInputFocus();
            host.Services.Set(focus);
        }

        return focus;
    }
}
