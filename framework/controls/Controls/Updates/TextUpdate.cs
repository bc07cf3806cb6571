using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Galvor.Controls.Texts;

/// <summary>The engine's text renderer is its own mesh renderer, so one switch shows or hides both.</summary>
public sealed class TextUpdate(TextRenderer text) : IUpdateVisible, IUpdateBlend, IUpdateTarget
{
    public Component Target => text;

    public void UpdateVisible(bool visible) => text.Enabled = visible;

    public void UpdateBlend(float blend) => text.Color = ColorExtension.WithAlpha(text.Color, blend);
}
