using System.Numerics;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// A piece's flight to its slot: from where the piece was and the slot's own scale when the record
/// was made, to the slot's position and <see cref="TargetScale"/>, by the amount 0 to 1.
/// </summary>
public sealed class PuzzleExploderSlotAmount : IPuzzleActionSlotAmount
{
    private readonly PuzzleExploderSlot _exploderSlot;
    private readonly Vector3 _position;
    private readonly Vector3 _scale;

    public PuzzleExploderSlotAmount(PuzzleExploderSlot exploderSlot)
    {
        _exploderSlot = exploderSlot ?? throw new ArgumentNullException(nameof(exploderSlot));
        if (exploderSlot.DragDrop is { } piece)
        {
            _position = piece.position;
            _scale = exploderSlot.Transform.LocalScale;
        }
    }

    public float TargetScale { get; set; } = 0.65f;

    public void SetAmount(float amount)
    {
        var t = Math.Clamp(amount, 0f, 1f);
        _exploderSlot.ApplyPosition(_position + ((_exploderSlot.Transform.Position - _position) * t));
        _exploderSlot.ApplyScale(_scale + (((TargetScale * Vector3.One) - _scale) * t));
    }
}
