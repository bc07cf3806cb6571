using Galvor.Core.Asyncs;

namespace Galvor.Scenarios;

/// <summary>Loading while the transition covers the screen; every hook of a scene loads at the same time.</summary>
public interface ISceneLoad
{
    Promise LoadAsync();
}
