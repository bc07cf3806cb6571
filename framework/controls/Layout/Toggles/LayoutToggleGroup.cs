using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>Keeps at most one of its enabled toggles on.</summary>
public sealed class LayoutToggleGroup : Behaviour
{
    private bool _instantSwitch = true;
    private bool _allowSwitchOff;
    private readonly List<LayoutToggle> _toggles = [];

    /// <summary>Switch the others off without animation.</summary>
    public bool InstantSwitch
    {
        get => _instantSwitch;
        set => _instantSwitch = value;
    }

    /// <summary>Whether the toggle that is on may be clicked off.</summary>
    public bool AllowSwitchOff
    {
        get => _allowSwitchOff;
        set => _allowSwitchOff = value;
    }

    public IReadOnlyList<LayoutToggle> Toggles => _toggles;

    public void RegisterToggle(LayoutToggle toggle) => _toggles.Add(toggle);

    public void UnregisterToggle(LayoutToggle toggle) => _toggles.Remove(toggle);

    /// <summary>Sets every other member off, without events; called whatever the new value of <paramref name="layoutToggle"/>.</summary>
    public void NotifyToggleOn(LayoutToggle layoutToggle)
    {
        foreach (var toggle in _toggles)
        {
            if (!ReferenceEquals(toggle, layoutToggle))
            {
                toggle.SetValue(false, _instantSwitch);
            }
        }
    }
}
