using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Utils;

/// <summary>
/// Centres a grid narrower than its container: in every layout pass the grid's align position x
/// becomes half the difference of their built widths (reference pixels), which centres a grid
/// anchored at the container's left edge with its pivot there. A grid as wide or wider keeps where it is.
/// </summary>
public sealed class UIGridCenter : Behaviour, ILayoutLateUpdate
{
    private LayoutRect? _thisRect;
    private LayoutRect? _grid;

    public LayoutRect? ThisRect
    {
        get => _thisRect;
        set => _thisRect = value;
    }

    public LayoutRect? Grid
    {
        get => _grid;
        set => _grid = value;
    }

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (_thisRect is null || _grid is null || _thisRect.IsDestroyed || _grid.IsDestroyed || !_thisRect.IsBuilt || !_grid.IsBuilt || !(args.Scale > 0f))
        {
            return;
        }

        var d = (_thisRect.GetRectInfo().Size.X - _grid.GetRectInfo().Size.X) / args.Scale;
        if (d <= 0f || _grid.AlignPosition.X == d * 0.5f)
        {
            return;
        }

        _grid.AlignPosition = _grid.AlignPosition with { X = d * 0.5f };

        // The grid may sit anywhere, not only below this object: the whole screen is built again.
        result.ForceUpdateSystem();
    }
}
