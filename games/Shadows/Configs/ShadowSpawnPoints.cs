using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shadows.Configs;

/// <summary>The places of the clouds of one layout, in the order the round's line fills them.</summary>
public sealed class ShadowSpawnPoints : Behaviour
{
    public IReadOnlyList<Transform> SpawnPoints { get; set; } = [];
}
