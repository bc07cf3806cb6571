using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Gives other layout rectangles the built size of an origin rectangle (reference pixels), per axis
/// as chosen, in every layout pass. Without an origin or without duplicates it does nothing.
/// </summary>
public sealed class RectTransformDuplicate : Behaviour, ILayoutLateUpdate
{
    private LayoutRect? _origin;
    private LayoutRect[]? _duplicates;
    private bool _applyWidth = true;
    private bool _applyHeight = true;

    public LayoutRect? Origin
    {
        get => _origin;
        set => _origin = value;
    }

    public LayoutRect[]? Duplicates
    {
        get => _duplicates;
        set => _duplicates = value;
    }

    public bool ApplyWidth
    {
        get => _applyWidth;
        set => _applyWidth = value;
    }

    public bool ApplyHeight
    {
        get => _applyHeight;
        set => _applyHeight = value;
    }

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (Apply(args.Scale))
        {
            // The duplicates may sit anywhere, not only below this object: the whole screen is built again.
            result.ForceUpdateSystem();
        }
    }

    /// <summary>Copies the origin's size now, with the scale of the origin's layout system; true when a duplicate changed.</summary>
    public bool Apply() => _origin?.GetLayoutSystem() is { } system && Apply(system.Scale);

    private bool Apply(float scale)
    {
        if (_origin is null || _origin.IsDestroyed || _duplicates is null || !_origin.IsBuilt || !(scale > 0f))
        {
            return false;
        }

        var origin = _origin.GetRectInfo().Size / scale;
        var changed = false;
        foreach (var duplicate in _duplicates)
        {
            if (!EngineObject.IsAlive(duplicate))
            {
                continue;
            }

            var size = duplicate.Size;
            var next = new Vector2(_applyWidth ? origin.X : size.X, _applyHeight ? origin.Y : size.Y);
            if (next != size)
            {
                duplicate.Size = next;
                changed = true;
            }
        }

        return changed;
    }
}
