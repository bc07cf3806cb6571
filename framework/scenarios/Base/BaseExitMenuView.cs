using Galvor.Core.Asyncs;
using Galvor.Scenarios.ExitMenu;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Base;

/// <summary>The popup of an exit menu that asks whether to leave.</summary>
public abstract class BaseExitMenuView : Behaviour
{
    public abstract Promise<ExitMenuViewResult> ShowExitMenuPopup();
}
