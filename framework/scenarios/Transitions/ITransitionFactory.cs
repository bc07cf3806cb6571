using Galvor.Core;
using Galvor.Core.Asyncs;

namespace Galvor.Scenarios.Transitions;

/// <summary>
/// Makes transition curtains by id: loads the curtain's template (keeping one load per id) and
/// places a copy under the transitions parent. The app decides where the templates come from.
/// </summary>
public interface ITransitionFactory
{
    /// <summary>A new curtain of the id; none for an empty id, a failed load or a template without a <see cref="BoolAnimator"/>.</summary>
    Promise<BoolAnimator?> CreateAsync(string id);

    /// <summary>Releases every template the factory loaded.</summary>
    void UnloadAll();
}
