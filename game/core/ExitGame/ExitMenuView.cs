using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.ExitMenu;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>
/// The exit menu of the mini-games: the button asks for a second tap, then the voice says that the
/// child is leaving and the popup asks yes or no while the button steps aside.
/// </summary>
public sealed class ExitMenuView : SpeakingExitMenu
{
    public override string Type => ExitMenuTypes.MiniGameExitMenu;

    /// <summary>A popup still open when the button goes away goes with it.</summary>
    protected override void OnSetVisible(bool value)
    {
        if (!value && ExitMenuView is { } view && view.TryGetComponent<BoolAnimator>(out var popup))
        {
            popup.SetValue(false);
        }
    }

    protected override void OnExitButtonClick()
    {
        TaskSpeaker.SayLeaving().Forget();
        ExitButton?.SetVisibility(false);
    }

    protected override void OnExitPopupShowed(ExitMenuViewResult result)
    {
        TaskSpeaker.Mute();
        ExitButton?.SetVisibility(true);
        if (result == ExitMenuViewResult.Confirmed)
        {
            StopSounds();
        }
    }
}
