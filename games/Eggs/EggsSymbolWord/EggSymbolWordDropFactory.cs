using EduTumbli.EduGames.Eggs.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>Makes an egg of the scene: a copy of its template under the word's root, set up with its settings.</summary>
public sealed class EggSymbolWordDropFactory(IInstantiator instantiator, EggSymbolWord template, Transform parent)
    : TemplateFactory<EggSymbolWord>(instantiator, template, parent)
{
    public EggSymbolWord Create(EggSymbolWordSettings settings)
    {
        var egg = Make();
        egg.Init(settings);
        return egg;
    }
}
