using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The accessories one slot offers, in order.</summary>
public sealed class AccessoryConfig
{
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];
}
