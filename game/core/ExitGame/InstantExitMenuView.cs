using Galvor.Core.Asyncs;
using Galvor.Scenarios.Base;
using Galvor.Scenarios.ExitMenu;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>The reward scenes' answer: leaving is confirmed without a question.</summary>
public sealed class InstantExitMenuView : BaseExitMenuView
{
    public override Promise<ExitMenuViewResult> ShowExitMenuPopup()
    {
        var confirmed = new Promise<ExitMenuViewResult>();
        confirmed.SetResult(ExitMenuViewResult.Confirmed);
        return confirmed;
    }
}
