/*
 * Runs one round: the player drags eggs to the hen, and the answers arrive as drop signals rather
 * than as return values. OnInit subscribes to those signals and sets up the level, then OnRunAsync
 * shows the tutorial hand if asked, speaks the task and waits on one completion promise. OnSuccess
 * marks eggs as collected, and once the level's correct eggs are all marked it starts Final, which
 * ends the wait. Construct has to run first, since the later steps use the injected fields without
 * checking them.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Signals;
using EduTumbli.MetaGame.Audio;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>
/// Eggs with the letter: the child brings the hen every egg that bears the round's letter. A taken
/// egg glides into her and vanishes while its letter is said; a refused one springs back while its
/// own letter is said with the fail sound. With the last of the letter's eggs the others pop away,
/// the hen rejoices, a praise is said and the round ends after a pause.
/// </summary>
public sealed class EggsSymbolScenario : EduGamesScenario
{
    /// <summary>
    /// OnRunAsync waits on this and IsCompleted reads it; it is set at the very end of Final.
    /// </summary>
    private readonly PromiseCompletionSource _completion = new();
    private SignalBus? _signalBus;
    private IEggsColorProvider? _eggsColorProvider;
    private EggsSymbolLevel? _level;
    private AudioFxService? _audioFxService;
    private ITaskSpeaker? _taskSpeaker;
    private DragDropTutorialController? _dragDropTutorial;
    /// <summary>
    /// SayFail takes no argument, so OnFail leaves the refused letter here just before starting it;
    /// the next refusal overwrites it.
    /// </summary>
    private string _failedLetter = string.Empty;

    public float FinalTimeout { get; set; } = 3f;

    public float TutorialShowDelay { get; set; } = 1f;

    /// <summary>How long a taken egg glides into the hen.</summary>
    public float SuccessGlide { get; set; } = 0.25f;

    public EggsSymbolLevel Level => _level ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    public bool IsCompleted => _completion.promise.GetAwaiter().IsCompleted;

    [Inject]
    public void Construct(SignalBus signalBus, IEggsColorProvider eggsColorProvider, IEggsLevel level, AudioFxService audioFxService, ITaskSpeaker taskSpeaker, DragDropTutorialController dragDropTutorial)
    {
        (_signalBus, _eggsColorProvider, _audioFxService, _taskSpeaker, _dragDropTutorial) = (signalBus, eggsColorProvider, audioFxService, taskSpeaker, dragDropTutorial);
        // The injected interface is too general for this scenario, which needs the egg list, the
        // correct eggs and the hen's drop, so another kind of level is refused at injection.
        _level = level as EggsSymbolLevel ?? throw new InvalidOperationException("The eggs-with-the-letter scenario needs its own level.");
    }

    protected override void OnInit()
    {
        _signalBus!.Subscribe<EggsDropSuccessSignal>(OnSuccess);
        _signalBus.Subscribe<EggsDropFailSignal>(OnFail);
        _eggsColorProvider!.Init(Args.GameRunIndex);
        Level.Init(Args);
        if (Args.RunTutorial)
        {
            _dragDropTutorial!.SetEnabled(true);
        }
    }

    protected override async Promise OnRunAsync()
    {
        if (Args.RunTutorial)
        {
            await Timeline.Delay(TutorialShowDelay);
            // Drops are already heard during the delay above, so an egg may be gone by now; the
            // hand starts from the first one still uncollected, and is not shown if there is none
            // or no hen.
            if (Level.CorrectEggsList.FirstOrDefault(e => !e.IsEggCollected) is { } first && Level.Drop is { } drop)
            {
                _dragDropTutorial!.Run(new DragDropTutorialHandArgs(first.Transform, drop.Transform, 0f), false);
            }
        }

        await _taskSpeaker!.SayTaskWithLetter(Args.Content);
        // If the last egg was taken while the task was being spoken and Final has ended, the
        // promise is already set and this passes at once.
        await _completion.promise;
    }

    protected override void OnDestroyed()
    {
        _signalBus?.Unsubscribe<EggsDropSuccessSignal>(OnSuccess);
        _signalBus?.Unsubscribe<EggsDropFailSignal>(OnFail);
        base.OnDestroyed();
    }

    private void OnSuccess(EggsDropSuccessSignal signal)
    {
        if (Args.RunTutorial)
        {
            _dragDropTutorial!.Stop();
            _dragDropTutorial.SetEnabled(false);
        }

        var drag = signal.IncomingDrag;
        drag.Disable();
        var egg = drag.GetComponent<EggSymbol>() ?? throw new InvalidOperationException($"'{drag.Name}' is not an egg of this scene.");
        // Must be set before the check below counts the eggs, and it also keeps this egg out of
        // Final's loop.
        egg.IsEggCollected = true;
        egg.SwitchToVisibleController();
        _ = egg.ShowAsync(true);
        var into = signal.TargetDrop.DropPoint ?? signal.TargetDrop.Transform;
        _ = egg.Transform.DoMove(into.Position, SuccessGlide).SetLink(egg.SceneObject);
        _ = egg.HideAsync(false);
        SceneObject.Promise(SaySuccess, PromiseMode.Single);
        // With three correct eggs, the first two successes take the else branch and the third
        // starts Final.
        if (Level.CorrectEggsList.All(e => e.IsEggCollected))
        {
            SceneObject.Promise(Final, PromiseMode.Single);
        }
        else
        {
            Level.Drop?.Success();
        }
    }

    private void OnFail(EggsDropFailSignal signal)
    {
        Level.Drop?.Fail();
        _failedLetter = signal.Drag.Symbol;
        SceneObject.Promise(SayFail, PromiseMode.Single);
    }

    private async Promise SaySuccess()
    {
        await _taskSpeaker!.SayLetter(Args.Content);
        _audioFxService!.PlaySuccess();
    }

    private async Promise SayFail()
    {
        await _taskSpeaker!.SayLetter(_failedLetter);
        _audioFxService!.PlayFail();
    }

    private async Promise Final()
    {
        // Final starts when the correct eggs are all collected, so the ones left are those that do
        // not belong to the letter; they are disabled so that they can't be dragged during the
        // praise.
        foreach (var egg in Level.EggsList.Where(e => !e.IsEggCollected))
        {
            egg.Drag.Disable();
            egg.SwitchToVisibleController();
            _ = egg.ShowAsync(true);
            _ = egg.HideAsync(false);
        }

        Level.Drop?.SuccessFinal();
        await _taskSpeaker!.SayMinigamePraise(true);
        // The pause is counted from the end of the praise, and only then is OnRunAsync released.
        await Timeline.Delay(FinalTimeout);
        _completion.SetResult();
    }
}
