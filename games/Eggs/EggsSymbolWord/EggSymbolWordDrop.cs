using System.Numerics;
using EduTumbli.EduGames.Eggs.Core.DragDrop;
using EduTumbli.EduGames.Eggs.Core.Signals;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>
/// A letter of the word as a place to let go over. Every letter hears every drop, but only the
/// empty slot answers: the right egg over it is taken, a wrong one over it is refused, and any egg
/// let go elsewhere goes home without a word.
/// </summary>
public sealed class EggSymbolWordDrop : Drop
{
    private SignalBus? _signalBus;

    public bool IsTargetDrop { get; set; }

    [Inject]
    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    public void OnDrop(EggsDropSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (!IsTargetDrop)
        {
            return;
        }

        var drag = signal.Drag;
        var over = Overlap(new Vector2(drag.Position.X, drag.Position.Y), drag.Collider);
        if (over && IsCorrectDragOnCorrectDrop(drag))
        {
            _signalBus!.Fire(new EggsDropSuccessSignal(drag, this));
            return;
        }

        if (over)
        {
            _signalBus!.Fire(new EggsDropFailSignal(drag, drag.AnimatorController));
        }

        drag.AnimatorController?.ReturnToDefaultPosition();
    }

    public bool IsCorrectDragOnCorrectDrop(Drag drag) =>
        IsTargetDrop && string.Equals(drag?.Symbol.ToUpperInvariant(), CorrectSymbol, StringComparison.Ordinal);
}
