using Tumbli.Engine.Core;

namespace Galvor.Analytics;

/// <summary>The configuration of one analytics back-end: it makes the adapter and puts the back-end's scene objects in place.</summary>
public abstract class AnalyticEventsAdapterConfig
{
    public abstract string Name { get; }

    public abstract IEventsAdapter CreateInstance();

    /// <summary>Puts the back-end's scene objects under <paramref name="parent"/> (the facade's object).</summary>
    public abstract void InstantiatePrefabs(Transform parent);
}
