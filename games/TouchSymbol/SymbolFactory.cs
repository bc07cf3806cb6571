using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>Makes a card from the template of a name, injected, under the cards' root, and gives it its arguments.</summary>
public sealed class SymbolFactory(IReadOnlyDictionary<string, Symbol> templates, TouchSymbolSceneParts parts, IInstantiator instantiator)
{
    public bool Has(string name) => templates.ContainsKey(name);

    public Symbol Create(string name, SymbolArgs args)
    {
        if (!templates.TryGetValue(name, out var template))
        {
            throw new InvalidOperationException($"TouchSymbol: no card template named \"{name}\".");
        }

        var symbol = instantiator.InstantiateTemplate(template, parts.SymbolRoot);
        symbol.SceneObject.SetActive(true);
        symbol.Init(args);
        return symbol;
    }
}
