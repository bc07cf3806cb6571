using System.Numerics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>Where the choosing scene's three animals stand (world units from the screen's middle), at what scale, and where the chosen one goes to be honoured.</summary>
public sealed record MissingSymbolChooseLayout
{
    public IReadOnlyList<Vector3> Places { get; init; } = [new(-4.6f, -3.9f, 0f), new(0f, -3.9f, 0f), new(4.6f, -3.9f, 0f)];

    public float AnimalScale { get; init; } = 0.95f;

    public Vector3 HonourAt { get; init; } = new(0f, -3.6f, 0f);
}
