using Galvor.Navigation;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// The parents' area, a popup over the menu reached only through the parental gate. Its switches
/// and popups are not here yet; the page closes through its close button.
/// </summary>
public class SettingsScreen : ScreenWithoutPayload
{
    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new BoolScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }
}
