using Tumbli.Engine.Core;

namespace Tumbli.Tutorials;

/// <summary>
/// The tutorial hands of a scene. Hands are shown only once the scene allows them; a mini-game
/// allows them for the rounds its arguments say.
/// </summary>
public class TutorialController : Behaviour
{
    private bool _isTutorialAllowed;

    public void SetTutorialEnabled(bool value) => _isTutorialAllowed = value;

    public bool IsTutorialAllowed() => _isTutorialAllowed;
}
