using EduTumbli.EduGames.Eggs.Core.DragDrop;
using EduTumbli.EduGames.Eggs.Core.Signals;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>
/// The hen with the round's letter on her bib. An egg let go deep enough over her is taken when it
/// bears her letter and refused otherwise; an egg let go beside her springs back without a word.
/// Her reactions are animator triggers whose states carry the same names.
/// </summary>
public sealed class EggSymbolDrop : Drop
{
    public const string FailTrigger = "fail";
    public const string SuccessTrigger = "success";
    public const string FinalSuccessTrigger = "finalSuccess";

    private SignalBus? _signalBus;

    public Animator? Animator { get; set; }

    public TextRenderer? Text { get; set; }

    [Inject]
    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    public override void Init(string symbol, string correctSymbol)
    {
        base.Init(symbol, correctSymbol);
        if (Text is { } text)
        {
            text.Text = CorrectSymbol;
        }
    }

    public void OnDrop(EggsDropSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var drag = signal.Drag;
        if (Overlap(new System.Numerics.Vector2(drag.Position.X, drag.Position.Y), drag.Collider))
        {
            if (IsCorrectDragDropped(drag))
            {
                _signalBus!.Fire(new EggsDropSuccessSignal(drag, this));
                return;
            }

            _signalBus!.Fire(new EggsDropFailSignal(drag, drag.AnimatorController));
        }

        drag.AnimatorController?.ReturnToDefaultPosition();
    }

    public bool IsCorrectDragDropped(Drag drag) =>
        string.Equals(drag?.Symbol.ToUpperInvariant(), CorrectSymbol, StringComparison.Ordinal);

    public void Success() => SceneObject.Promise(SuccessAsync, PromiseMode.Single);

    public void Fail() => SceneObject.Promise(FailAsync, PromiseMode.Single);

    public void SuccessFinal() => SceneObject.Promise(SuccessFinalAsync, PromiseMode.Single);

    public Promise SuccessAsync() => React(SuccessTrigger);

    public Promise FailAsync() => React(FailTrigger);

    public Promise SuccessFinalAsync() => React(FinalSuccessTrigger);

    private async Promise React(string trigger)
    {
        var animator = Animator ?? throw new InvalidOperationException($"The hen '{Name}' has no animator.");
        animator.SetTrigger(trigger);
        await animator.WaitStateAsync(trigger, 0);
    }
}
