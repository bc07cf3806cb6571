using EduTumbli.MetaGame.MainMenu;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Navigation;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// Base of the debug scene's screens: each shows and hides through the bool animator on its
/// object, also while another screen covers it, and leaves the layout and controls trees when it goes.
/// </summary>
public abstract class RewardDebugScreen : ScreenWithoutPayload
{
    private LayoutSystem? _layoutSystem;
    private ControlsSystem? _controlsSystem;

    protected LayoutSystem? LayoutSystem => _layoutSystem;

    protected ControlsSystem? ControlsSystem => _controlsSystem;

    [Inject]
    public void InjectDebugScreen(LayoutSystem layoutSystem, ControlsSystem controlsSystem)
    {
        _layoutSystem = layoutSystem;
        _controlsSystem = controlsSystem;
    }

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new VisibleScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnResume()
    {
        base.OnResume();
        GetComponent<BoolAnimator>()?.SetValue(true);
    }

    protected override void OnFocusLost()
    {
        base.OnFocusLost();
        GetComponent<BoolAnimator>()?.SetValue(false);
    }

    protected override void OnDestroyed()
    {
        _layoutSystem?.RemoveTransform(Transform);
        _controlsSystem?.RebuildControls();
        base.OnDestroyed();
    }
}
