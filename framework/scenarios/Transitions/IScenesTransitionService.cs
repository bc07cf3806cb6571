using Galvor.Core;
using Galvor.Core.Asyncs;

namespace Galvor.Scenarios.Transitions;

/// <summary>The curtains that cover the screen while scenes change, loaded once at start-up.</summary>
public interface IScenesTransitionService
{
    /// <summary>Starts loading the ids one after another; returns at once.</summary>
    void LoadTransitions(IReadOnlyList<string> ids);

    /// <summary>Destroys every loaded curtain and releases their templates; the default curtain stays.</summary>
    void ReleaseTransitions();

    BoolAnimator GetDefaultTransition();

    /// <summary>The curtain of the id, or the default one for an empty or unknown id; never fails.</summary>
    BoolAnimator GetTransition(string? id);

    /// <summary>Completes when the running load has ended, or on the next main-loop pass when none runs.</summary>
    Promise WaitForTransitionsLoad();
}
