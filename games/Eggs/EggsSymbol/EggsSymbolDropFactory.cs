using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>Makes the run's hen from her template under the given parent, through the container so that she gets her injections.</summary>
public sealed class EggsSymbolDropFactory(IInstantiator instantiator)
{
    public EggSymbolDrop Create(EggSymbolDrop template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var drop = instantiator.InstantiateTemplate(template, parent);
        drop.SceneObject.SetActive(true);
        return drop;
    }
}
