using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The menu's button-tutorial overlay: a veil in front of everything with two holes for the
/// target's parts, and a screen-wide tap catcher that only the tutorial listens to. Hidden, it
/// neither shows nor takes taps.
/// </summary>
public static class ButtonTutorialOverlay
{
    public const int Holes = 2;
    public const int OverlayOrder = 700;

    public static ClickButtonTutorial Build(EngineHost host, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var overlay = ShellViews.Stretch(host, "ButtonTutorial", parent).SceneObject;
        overlay.AddComponent<SortingGroup>().SortingOrder = OverlayOrder;
        var visible = ShellViews.Visibility(overlay, "ButtonTutorial", 0.3f, 1f, unscaled: true, scalePath: null);
        RewardViews.Dim(host, overlay.Transform, 0.55f);
        var masks = new SpriteMask[Holes];
        for (var i = 0; i < Holes; i++)
        {
            masks[i] = host.CreateObject($"Hole{i}", overlay.Transform).AddComponent<SpriteMask>();
            masks[i].SceneObject.SetActive(false);
        }

        var animator = overlay.AddComponent<FirstLaunchTutorialAnimator>();
        animator.Animator = visible;
        animator.Masks = masks;
        var tutorial = overlay.AddComponent<ClickButtonTutorial>();
        tutorial.Animator = animator;
        tutorial.Blackout = overlay.AddComponent<LayoutRectPointerEvents>();
        return tutorial;
    }
}
