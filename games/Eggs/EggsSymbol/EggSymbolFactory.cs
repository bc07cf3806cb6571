using EduTumbli.EduGames.Eggs.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>Makes the scene's eggs: a copy of the egg template under the eggs' root, set up with its settings.</summary>
public sealed class EggSymbolFactory(IInstantiator instantiator, EggSymbol template, Transform root)
    : TemplateFactory<EggSymbol>(instantiator, template, root)
{
    public EggSymbol Create(EggSymbolSettings settings)
    {
        var egg = Make();
        egg.Init(settings);
        return egg;
    }
}
