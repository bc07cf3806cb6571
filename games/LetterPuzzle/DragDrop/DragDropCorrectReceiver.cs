using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The check that accepts a drop only on the piece's own place.</summary>
public sealed class DragDropCorrectReceiver : Behaviour
{
    public DragDropReceivers? Receivers { get; set; }

    public DragDropReceiver? CorrectReceiver { get; set; }

    public bool CheckReceiverCallback(DragDropReceiverEventArgs args) => args.receiver is not null && args.receiver == CorrectReceiver;

    /// <summary>Adds the check to the receivers; the scene builder calls it once both are set.</summary>
    public void Attach()
    {
        var receivers = Receivers ?? throw new InvalidOperationException($"'{Name}' has no receivers to check for.");
        receivers.checkReceiverCallback += CheckReceiverCallback;
    }
}
