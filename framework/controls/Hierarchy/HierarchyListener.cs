using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>
/// Reports structural changes of its object to the hierarchy watcher: a change of its direct
/// children (one added, moved away or destroyed) and the destruction of its object. The engine
/// raises no such notifications, so the listener keeps the children it last saw and compares them
/// when the watcher polls it, at most once per frame however many watchers share it; destruction is
/// reported at the engine's destroy callback or, for an object that never became active (which gets
/// no callbacks), at the first poll after it.
/// </summary>
public sealed class HierarchyListener : Behaviour
{
    private readonly List<Transform> _children = [];
    private bool _hasSnapshot;
    private bool _destroyReported;
    private int _polledFrame = -1;

    public delegate void HierarchyChangeDelegate(HierarchyListener sender);

    public event HierarchyChangeDelegate? HierarchyChanged;

    public event HierarchyChangeDelegate? Destroying;

    /// <summary>Remembers the current children when nothing was remembered yet, so that the first poll reports only later changes.</summary>
    internal void EnsureSnapshot()
    {
        if (!_hasSnapshot)
        {
            TakeSnapshot();
        }
    }

    /// <summary>Raises <see cref="Destroying"/> or <see cref="HierarchyChanged"/> when something changed since the last poll; a second poll in the same frame does nothing.</summary>
    internal void Poll(int frame)
    {
        if (_polledFrame == frame)
        {
            return;
        }

        _polledFrame = frame;
        if (IsGone)
        {
            ReportDestroying();
            return;
        }

        if (!_hasSnapshot)
        {
            TakeSnapshot();
            return;
        }

        if (ChildrenEqualSnapshot())
        {
            return;
        }

        TakeSnapshot();
        HierarchyChanged?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        // Only the destruction of the object counts; removing the listener alone changes no hierarchy.
        if (SceneObject.IsDestroying)
        {
            ReportDestroying();
        }
    }

    private bool IsGone => SceneObject.IsDestroyed;

    private void ReportDestroying()
    {
        if (_destroyReported)
        {
            return;
        }

        _destroyReported = true;
        Destroying?.Invoke(this);
    }

    private bool ChildrenEqualSnapshot()
    {
        var transform = Transform;
        var count = transform.ChildCount;
        if (count != _children.Count)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            if (!ReferenceEquals(transform.GetChild(i), _children[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void TakeSnapshot()
    {
        _hasSnapshot = true;
        _children.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            _children.Add(transform.GetChild(i));
        }
    }
}
