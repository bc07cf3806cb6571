using System.Numerics;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Picks the one receiver of those a piece touches that counts.</summary>
public interface IDragDropReceiversFilter
{
    DragDropReceiver? Filter(IEnumerable<DragDropReceiver> receivers);
}

/// <summary>
/// The receiver nearest to the dragged piece, in the x-y plane; the first met wins a tie. The piece
/// is where the finger has put it: a piece that glides after the finger is measured at the end of
/// its glide, so a drop right on its place is not judged by where its picture still lags behind.
/// </summary>
public sealed class DragDropReceiversFilterNearest : IDragDropReceiversFilter
{
    private readonly Func<Vector3> _dragDropPosition;

    public DragDropReceiversFilterNearest(Transform dragDropTransform)
    {
        ArgumentNullException.ThrowIfNull(dragDropTransform);
        _dragDropPosition = () => dragDropTransform.Position;
    }

    public DragDropReceiversFilterNearest(IDragDropPosition dragDropPosition)
    {
        ArgumentNullException.ThrowIfNull(dragDropPosition);
        _dragDropPosition = () => dragDropPosition.position;
    }

    public DragDropReceiver? Filter(IEnumerable<DragDropReceiver> receivers) => receivers.Nearest(Distance);

    public float Distance(DragDropReceiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        var a = receiver.Transform.Position;
        var b = _dragDropPosition();
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }
}
