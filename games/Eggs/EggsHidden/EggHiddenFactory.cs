using EduTumbli.EduGames.Eggs.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>Makes the hidden eggs: a copy of the egg template, set up on its place.</summary>
public sealed class EggHiddenFactory(IInstantiator instantiator, EggHidden template, Transform root)
    : TemplateFactory<EggHidden>(instantiator, template, root)
{
    public EggHidden Create(EggHiddenSettings settings)
    {
        var egg = Make();
        egg.Init(settings);
        return egg;
    }
}
