using System.Numerics;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>One picture of the bubbles' frames atlas: its cell (column x, row y from the top of the 4 × 4 grid), kind and turn.</summary>
public sealed class FinishGameBubbleFrame(string id, FinishGameBubbleType type, FinishGameBubbleRotationMode rotationMode, int x, int y)
{
    /// <summary>Names the frame; nothing reads it.</summary>
    public string Id { get; } = id;

    public FinishGameBubbleType BubbleType { get; } = type;

    public FinishGameBubbleRotationMode RotationMode { get; } = rotationMode;

    public Vector2 Address { get; } = new(x, y);
}
