using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu.Alphabet;

/// <summary>Spreads the children of its object evenly from the left middle to the right middle of its rect, on every layout pass.</summary>
public sealed class LayoutChildsDistribution : Behaviour, ILayoutLateUpdate, ILayoutEditorLateUpdate
{
    private LayoutRect? _rect;

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result) => Distribute();

    public void LayoutEditorLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result) => Distribute();

    public void Distribute()
    {
        _rect ??= GetComponent<LayoutRect>();
        if (_rect is null)
        {
            return;
        }

        var info = _rect.GetRectInfo();
        var n = Transform.ChildCount;
        for (var i = 0; i < n; i++)
        {
            Transform.GetChild(i).Position = info.GetWorldAlignPoint(AlphabetScrollBarMath.DistributionAlign(i, n), 0.5f);
        }
    }
}
