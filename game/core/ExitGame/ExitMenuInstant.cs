using Galvor.Scenarios.ExitMenu;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>The exit menu of the reward scenes: one tap leaves, silencing the scene at once.</summary>
public sealed class ExitMenuInstant : SpeakingExitMenu
{
    public override string Type => ExitMenuTypes.InstantExitMenu;

    protected override void OnSetVisible(bool value)
    {
    }

    protected override void OnExitButtonClick()
    {
    }

    protected override void OnExitPopupShowed(ExitMenuViewResult result)
    {
        TaskSpeaker.Mute();
        StopSounds();
    }
}
