using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The check that accepts a drop on the piece's own place, and on those <see cref="AlsoTakes"/> names.</summary>
public sealed class DragDropCorrectReceiver : Behaviour
{
    public DragDropReceivers? Receivers { get; set; }

    public DragDropReceiver? CorrectReceiver { get; set; }

    /// <summary>Other receivers that take the piece as well as its own, when set.</summary>
    public Func<DragDropReceiver, bool>? AlsoTakes { get; set; }

    public bool CheckReceiverCallback(DragDropReceiverEventArgs args) =>
        args.receiver is { } receiver && (receiver == CorrectReceiver || AlsoTakes?.Invoke(receiver) == true);

    /// <summary>Adds the check to the receivers; the scene builder calls it once both are set.</summary>
    public void Attach()
    {
        var receivers = Receivers ?? throw new InvalidOperationException($"'{Name}' has no receivers to check for.");
        receivers.checkReceiverCallback += CheckReceiverCallback;
    }
}
