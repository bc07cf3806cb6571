namespace Galvor.Framework.Tests.Support;

/// <summary>
/// Tests that install the process-wide storage hook or the backend's settings: they run one at a
/// time, since those are static.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static storage and backend state";
}
