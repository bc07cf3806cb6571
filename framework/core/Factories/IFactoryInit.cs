namespace Galvor.Core;

/// <summary>
/// A factory product that takes a creation argument: factories call <see cref="Init"/> right after
/// the instance is made and injected, before anyone else sees it. A pooled product must bring
/// itself back to its initial state here, since it is reused.
/// </summary>
public interface IFactoryInit<in TArgs>
{
    void Init(TArgs args);
}
