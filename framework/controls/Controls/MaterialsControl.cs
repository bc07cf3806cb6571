using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls;

/// <summary>Passes a control's blend into the main colour of the own materials of every renderer on its object and below.</summary>
public sealed class MaterialsControl : Behaviour
{
    private Renderer[]? _childRenderers;

    public void UpdateBlend(float blend)
    {
        if (_childRenderers is null)
        {
            var found = new List<Renderer>();
            GetComponentsInChildren(found);
            _childRenderers = [.. found];
        }

        foreach (var renderer in _childRenderers)
        {
            if (!renderer)
            {
                continue;
            }

            var material = renderer.Material;
            material.Color = ColorExtension.WithAlpha(material.Color, blend);
        }
    }
}
