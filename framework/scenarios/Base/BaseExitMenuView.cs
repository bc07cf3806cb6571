using Galvor.Core.Asyncs;
using Galvor.Scenarios.ExitMenu;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Base;

/// <summary>The popup of an exit menu that asks whether to leave.</summary>
public abstract class BaseExitMenuView : Behaviour
{
    public abstract Promise<ExitMenuViewResult> ShowExitMenuPopup();

    /// <summary>Answers the open question "no", as the back key does; nothing when none is open.</summary>
    public virtual void Dismiss()
    {
    }
}
