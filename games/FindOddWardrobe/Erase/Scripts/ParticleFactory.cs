using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Scripts;

/// <summary>Makes the erase particle under the scene's particle root, through the container.</summary>
public sealed class ParticleFactory(IInstantiator instantiator, [Inject(Id = ParticleFactory.RootId)] Transform parent)
{
    /// <summary>The identifier of the particle root's binding.</summary>
    public const string RootId = "ParticlesRoot";

    /// <summary>The identifier of this factory's binding.</summary>
    public const string Id = "Erase";

    private readonly IInstantiator _instantiator = instantiator ?? throw new ArgumentNullException(nameof(instantiator));
    private readonly Transform _parent = parent ?? throw new ArgumentNullException(nameof(parent));

    public ParticleSystem Create(ParticleSystem template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return _instantiator.InstantiateTemplate(template, _parent);
    }
}
