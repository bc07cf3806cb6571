/*
 * Turns a can template into a live can: the instantiator makes the copy under the parent, the copy
 * is switched on, and its progress bar goes back to the caller.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>Makes a theme's can from its template, injected, under the given parent.</summary>
public sealed class TapSymbolProgressBarFactory(IInstantiator instantiator)
{
    private readonly IInstantiator _instantiator = instantiator ?? throw new ArgumentNullException(nameof(instantiator));

    public TapSymbolProgressBar Create(SceneObject template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var made = _instantiator.InstantiateTemplate(template, parent);
        made.SetActive(true);
        // A template without the component ends in an exception, so the caller never gets a null.
        return made.GetComponent<TapSymbolProgressBar>()
            ?? throw new InvalidOperationException($"The can template '{template.Name}' has no {nameof(TapSymbolProgressBar)}.");
    }
}
