using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Base;

/// <summary>The button of an exit menu: it reports presses and can be shown or hidden.</summary>
public abstract class BaseExitButton : Behaviour
{
    public abstract event Action ExitMenuButtonClicked;

    public abstract void SetVisibility(bool visible);
}
