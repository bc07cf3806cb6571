using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Texts;

/// <summary>Which text field of a host takes the keyboard: at most one. Kept with the host, for the fields alone.</summary>
internal sealed class TextInputFocus
{
    private static readonly ConditionalWeakTable<EngineHost, TextInputFocus> s_focus = new();

    public TextInputField? Current { get; internal set; }

    public static TextInputFocus Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_focus.GetValue(host, static _ => new TextInputFocus());
    }
}
