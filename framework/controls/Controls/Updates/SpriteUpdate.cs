/*
 * Drives a sprite's enabled flag from visibility and its colour's alpha from blend; a blend of 0
 * does not disable the renderer.
 */
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Sprites;

public sealed class SpriteUpdate(SpriteRenderer renderer) : IUpdateVisible, IUpdateBlend, IUpdateTarget
{
    public Component Target => renderer;

    public void UpdateVisible(bool visible) => renderer.Enabled = visible;

    public void UpdateBlend(float blend) => renderer.Color = ColorExtension.WithAlpha(renderer.Color, blend);
}
