using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Utils;

/// <summary>
/// Makes the layout rectangle on its object follow another rectangle's design size plus a margin
/// (reference pixels), in every layout pass. Without a rectangle to follow it does nothing.
/// </summary>
public sealed class UIFit : Behaviour, ILayoutLateUpdate
{
    private LayoutRect? _fit;
    private Vector2 _overSize = new(64f, 64f);
    private LayoutRect? _rect;

    public LayoutRect? Fit
    {
        get => _fit;
        set => _fit = value;
    }

    public Vector2 OverSize
    {
        get => _overSize;
        set => _overSize = value;
    }

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (_fit is null || _fit.IsDestroyed || (_rect ??= GetComponent<LayoutRect>()) is not { } rect)
        {
            return;
        }

        var size = _fit.Size + _overSize;
        if (size != rect.Size)
        {
            rect.Size = size;
            result.ForceUpdateLayout();
        }
    }

    protected override void OnCreated() => _rect = GetComponent<LayoutRect>();
}
