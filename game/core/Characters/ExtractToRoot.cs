using Tumbli.Engine.Core;

namespace Tumbli.Characters;

/// <summary>Takes its object out of its parent to the top of the scene, where it was in the world, when it is made.</summary>
public sealed class ExtractToRoot : Behaviour
{
    protected override void OnCreated() => Transform.SetParent(null, worldPositionStays: true);
}
