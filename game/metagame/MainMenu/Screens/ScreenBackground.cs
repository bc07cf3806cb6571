/*
 * Passes visibility on to its BoolAnimator and does nothing while none is assigned; the screen
 * name is just stored, starting empty, for others to read.
 */
using Galvor.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

public sealed class ScreenBackground : Behaviour, IScreenBackground
{
    private string _screenName = "";
    private BoolAnimator? _boolAnimator;

    public string ScreenName
    {
        get => _screenName;
        set => _screenName = value;
    }

    public BoolAnimator? BoolAnimator
    {
        get => _boolAnimator;
        set => _boolAnimator = value;
    }

    public void SetVisible(bool value) => _boolAnimator?.SetValue(value);
}
