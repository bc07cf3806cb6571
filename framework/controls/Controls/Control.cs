using Tumbli.Engine.Core;

namespace Galvor.Controls;

/// <summary>
/// A node of the controls tree. <see cref="Visible"/>, <see cref="Interactive"/> and
/// <see cref="Blend"/> are plain stores; the controls pass combines them down the tree (and, and,
/// product) and pushes the results into the components registered below this control, down to the
/// next controls.
/// </summary>
public sealed class Control : Behaviour, IControlsGroups, ICopyHook
{
    private float _blend = 1f;
    private bool _visible = true;
    private bool _interactive = true;
    private IControlsGroups? _parentControl;
    private readonly HashSet<Control> _childControls = [];
    private bool _appliedVisible = true;
    private bool _appliedInteractive = true;
    private bool _forceUpdate = true;
    private float _appliedBlend = -1f;
    private bool _hasDestroyedChilds = true;
    private ControlsUpdate? _controlsUpdate;

    public bool Visible
    {
        get => _visible;
        set => _visible = value;
    }

    public bool Interactive
    {
        get => _interactive;
        set => _interactive = value;
    }

    public float Blend
    {
        get => _blend;
        set => _blend = value;
    }

    public bool AppliedVisible => _appliedVisible;

    public bool AppliedInteractive => _appliedInteractive;

    public float AppliedBlend => _appliedBlend;

    public ControlsUpdate ControlsUpdate => _controlsUpdate ??= new ControlsUpdate(this);

    /// <summary>The group above; null until the control is registered.</summary>
    public IControlsGroups? ParentControl => _parentControl;

    public IReadOnlyCollection<Control> ChildControls => _childControls;

    public void Add(Control control) => _childControls.Add(control);

    public void Remove(Control control) => _childControls.Remove(control);

    public void Clear() => _childControls.Clear();

    public void SetParent(IControlsGroups group) => _parentControl = group;

    public void ForceUpdate()
    {
        _forceUpdate = true;
        foreach (var child in _childControls)
        {
            child.ForceUpdate();
        }
    }

    /// <summary>Makes the next pass visit this control without forcing its whole subtree.</summary>
    internal void RequestVisit() => _forceUpdate = true;

    public void ReportChildDestroyed()
    {
        _hasDestroyedChilds = true;
        _parentControl?.ReportChildDestroyed();
    }

    public void UpdateState(ControlsSystemStatistics statistics)
    {
        statistics.ReportUpdateControlState();

        // Hidden by an earlier pass and not forced: the subtree costs this one visit.
        if (!_visible && !_appliedVisible && !_forceUpdate)
        {
            return;
        }

        _appliedVisible = _visible && (_parentControl?.AppliedVisible ?? true);
        _appliedInteractive = _interactive && (_parentControl?.AppliedInteractive ?? true);
        _forceUpdate = false;
        var update = ControlsUpdate;
        update.UpdateVisible(_appliedVisible, statistics);
        update.UpdateInteractive(_appliedInteractive && _appliedVisible, statistics);
        foreach (var child in _childControls)
        {
            if (child.IsDestroyed)
            {
                ReportChildDestroyed();
                continue;
            }

            child.UpdateState(statistics);
        }
    }

    public void UpdateBlend(ControlsSystemStatistics statistics)
    {
        statistics.ReportUpdateControlBlend();
        if (!_visible)
        {
            return;
        }

        _appliedBlend = _blend * (_parentControl?.AppliedBlend ?? 1f);
        ControlsUpdate.UpdateBlend(_appliedBlend, statistics);
        foreach (var child in _childControls)
        {
            if (!child.IsDestroyed)
            {
                child.UpdateBlend(statistics);
            }
        }
    }

    public void RemoveDestroyedComponents()
    {
        if (!_hasDestroyedChilds)
        {
            return;
        }

        ControlsUpdate.RemoveDestroyedComponents();
        _hasDestroyedChilds = false;
        _childControls.RemoveWhere(static c => c.IsDestroyed);
        foreach (var child in _childControls)
        {
            child.RemoveDestroyedComponents();
        }
    }

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // The copy is registered by the tree it lands in; nothing of the template's registration carries over.
        _controlsUpdate = null;
        _parentControl = null;
        _forceUpdate = true;
        _hasDestroyedChilds = true;
    }

    protected override void OnDestroyed() => _parentControl?.Remove(this);
}
