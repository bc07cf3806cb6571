using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>A season's landscape; its background stands at one of two places, odd plays at the second.</summary>
public sealed class TouchSymbolSeason : Behaviour
{
    private int _gameRunIndex;

    public Transform? SeasonBackground { get; set; }

    public Vector3[] SeasonPositions { get; set; } = [Vector3.Zero, Vector3.Zero];

    public void Init(int gameRunIndex) => _gameRunIndex = gameRunIndex;

    /// <summary>The place of the background for a play: entry 1 for odd plays, entry 0 for even ones.</summary>
    public static int PositionIndex(int gameRunIndex) => ((gameRunIndex % 2) + 2) % 2;

    public void ChangePosition()
    {
        if (SeasonBackground is { } background)
        {
            background.Position = SeasonPositions[PositionIndex(_gameRunIndex)];
        }
    }
}
