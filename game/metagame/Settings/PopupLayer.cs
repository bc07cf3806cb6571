using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// Puts a popup in front of the menu and of every popup opened before it, for drawing and for
/// taps alike: its sorting group's order grows with its place among the screens, which the screen
/// stack gives in the order they were pushed. Without it a covered popup's dimming would take the
/// taps meant for the popup above.
/// </summary>
public sealed class PopupLayer : Behaviour
{
    /// <summary>Above the menu's own layers (the corner buttons draw at 400).</summary>
    public const int BaseOrder = 1000;

    protected override void OnEnabled()
    {
        if (TryGetComponent<SortingGroup>(out var group))
        {
            group.SortingOrder = BaseOrder + Transform.GetSiblingIndex();
        }
    }
}
