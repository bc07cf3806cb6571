using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Utils;

/// <summary>
/// Keeps the layout rectangle on its object clear of the screen's left and right cut-outs: in every
/// layout pass its edge offsets become the horizontal insets of the safe area, turned from screen
/// pixels into the reference pixels of the layout system above. The top and bottom insets are left
/// alone. The rectangle's offsets count inward on both sides, so a right cut-out is a positive
/// right offset. Meant for a system that does not align to the safe area itself.
/// </summary>
public sealed class SafeAreaRect : Behaviour, ILayoutLateUpdate
{
    private LayoutRect? _rect;

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (ApplySafeArea())
        {
            result.ForceUpdateLayout();
        }
    }

    /// <summary>Sets the horizontal offsets from the safe area; true when they changed. Nothing without a rectangle or a fitted system.</summary>
    public bool ApplySafeArea()
    {
        var rect = _rect ??= GetComponent<LayoutRect>();
        if (rect is null || LayoutUtils.GetParentLayoutSystem(Transform) is not { } system || !system.IsValid())
        {
            return false;
        }

        var screen = Screen.Of(Host);
        float width = screen.Width;
        var safe = screen.SafeArea;
        var canvasWidth = system.GetVisibleRectInfo().Size.X / system.Scale;
        var left = safe.XMin * canvasWidth / width;
        var right = (width - safe.XMax) * canvasWidth / width;
        var min = rect.AlignMinOffset with { X = left };
        var max = rect.AlignMaxOffset with { X = right };
        if (min == rect.AlignMinOffset && max == rect.AlignMaxOffset)
        {
            return false;
        }

        rect.AlignMinOffset = min;
        rect.AlignMaxOffset = max;
        return true;
    }

    protected override void OnCreated() => _rect = GetComponent<LayoutRect>();
}
