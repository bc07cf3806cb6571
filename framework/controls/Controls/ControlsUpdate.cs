/*
 * Holds three separate registration lists, for visible, blend and interactive values, and pushes a
 * group's value to the components in the matching list. Choosers fill the lists through the Add
 * methods, and one update object may sit in several of them. Each pass skips destroyed or filtered
 * registrations but leaves them in place; RemoveDestroyedComponents compacts the lists as a
 * separate step.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls;

/// <summary>The components registered in one group of the controls tree, by the kind of value they take.</summary>
public sealed class ControlsUpdate
{
    /// <summary>
    /// Handed to each registration so that it knows the group it belongs to.
    /// </summary>
    private readonly IControlsGroups _parent;
    private readonly ControlComponentCollection<IUpdateBlend> _blend = new();
    private readonly ControlComponentCollection<IUpdateVisible> _visible = new();
    private readonly ControlComponentCollection<IUpdateInteractive> _interactive = new();

    public ControlsUpdate(IControlsGroups parent)
    {
        _parent = parent;
    }

    public int VisibleCount => _visible.Count;

    public int BlendCount => _blend.Count;

    public int InteractiveCount => _interactive.Count;

    public void AddVisible(Transform transform, IUpdateVisible component, bool listenDestroy) =>
        _visible.Add(new ControlComponent<IUpdateVisible>(_parent, transform, component, listenDestroy));

    public void AddBlend(Transform transform, IUpdateBlend component, bool listenDestroy) =>
        _blend.Add(new ControlComponent<IUpdateBlend>(_parent, transform, component, listenDestroy));

    public void AddInteractive(Transform transform, IUpdateInteractive component, bool listenDestroy) =>
        _interactive.Add(new ControlComponent<IUpdateInteractive>(_parent, transform, component, listenDestroy));

    public void UpdateVisible(bool value, ControlsSystemStatistics statistics)
    {
        // Count is read again on each turn, so the loop follows a list that changes while a
        // component is being called.
        for (var i = 0; i < _visible.Count; i++)
        {
            var item = _visible[i];
            // The filter is asked about this kind alone, so an object that refuses visible updates
            // can still take blend or interactive ones.
            if (item.IsDestroyed || !item.Filter.AllowUpdate(ControlUpdateFilterMode.Visible))
            {
                continue;
            }

            // Reported before the call, so a component that throws has already been counted.
            statistics.ReportUpdateVisible();
            item.Component.UpdateVisible(value);
        }
    }

    public void UpdateInteractive(bool value, ControlsSystemStatistics statistics)
    {
        for (var i = 0; i < _interactive.Count; i++)
        {
            var item = _interactive[i];
            if (item.IsDestroyed || !item.Filter.AllowUpdate(ControlUpdateFilterMode.Interactive))
            {
                continue;
            }

            statistics.ReportUpdateInteractive();
            item.Component.UpdateInteractive(value);
        }
    }

    public void UpdateBlend(float value, ControlsSystemStatistics statistics)
    {
        for (var i = 0; i < _blend.Count; i++)
        {
            var item = _blend[i];
            if (item.IsDestroyed || !item.Filter.AllowUpdate(ControlUpdateFilterMode.Blend))
            {
                continue;
            }

            statistics.ReportUpdateBlend();
            item.Component.UpdateBlend(value);
        }
    }

    /// <summary>
    /// Disposes the registrations as well as dropping them, live ones included; the group must
    /// register its components again before later passes reach them.
    /// </summary>
    public void Clear()
    {
        _blend.DisposeAndClear();
        _visible.DisposeAndClear();
        _interactive.DisposeAndClear();
    }

    public void RemoveDestroyedComponents()
    {
        _blend.RemoveDestroyed();
        _visible.RemoveDestroyed();
        _interactive.RemoveDestroyed();
    }
}
