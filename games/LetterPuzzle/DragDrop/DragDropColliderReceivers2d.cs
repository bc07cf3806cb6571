using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Receivers fed by the piece's 2D trigger contacts: a collider whose object carries a receiver is reported, others are ignored.</summary>
public sealed class DragDropColliderReceivers2d : DragDropReceivers, ITriggerEnter2D, ITriggerExit2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.TryGetComponent<DragDropReceiver>(out var receiver))
        {
            ReportReceiverEnterContact(receiver);
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.TryGetComponent<DragDropReceiver>(out var receiver))
        {
            ReportReceiverExitContact(receiver);
        }
    }
}
