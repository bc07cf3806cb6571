using EduTumbli.EduGames.Eggs.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>Makes the run's basket: a copy of the basket template under the word's root.</summary>
public sealed class EggsSymbolWordBasketFactory(IInstantiator instantiator, EggsSymbolWordBasket template, Transform parent)
    : TemplateFactory<EggsSymbolWordBasket>(instantiator, template, parent)
{
    public EggsSymbolWordBasket Create(int gameRunIndex)
    {
        var basket = Make();
        basket.Init(gameRunIndex);
        return basket;
    }
}
