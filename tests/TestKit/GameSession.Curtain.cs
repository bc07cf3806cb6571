using Galvor.Scenarios.Transitions;

namespace Tumbli.TestKit;

public sealed partial class GameSession
{
    /// <summary>Whether a curtain covers the screen or is on its way down: false once every curtain has started to lift.</summary>
    public bool CurtainCovers
    {
        get
        {
            var transitions = (ScenesTransitionService)Resolve<IScenesTransitionService>();
            return transitions.GetDefaultTransition().boolValue || transitions.LoadedIds.Any(id => transitions.GetTransition(id).boolValue);
        }
    }
}
