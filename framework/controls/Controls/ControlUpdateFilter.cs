using Tumbli.Engine.Core;

namespace Galvor.Controls;

/// <summary>Limits the values that the controls tree pushes into the components of its object.</summary>
public sealed class ControlUpdateFilter : Behaviour, IControlUpdateFilter
{
    private ControlUpdateFilterMode _updateFilter = ControlUpdateFilterMode.Visible | ControlUpdateFilterMode.Blend | ControlUpdateFilterMode.Interactive;

    public ControlUpdateFilterMode Filter
    {
        get => _updateFilter;
        set => _updateFilter = value;
    }
}
