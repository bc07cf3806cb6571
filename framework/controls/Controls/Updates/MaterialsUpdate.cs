/*
 * Forwards the group's blend to a MaterialsControl, which spreads it over its renderers.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Materials;

public sealed class MaterialsUpdate(MaterialsControl control) : IUpdateBlend, IUpdateTarget
{
    public Component Target => control;

    public void UpdateBlend(float blend) => control.UpdateBlend(blend);
}
