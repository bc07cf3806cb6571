/*
 * Drives one round by waiting on a completion source that a signal handler resolves. OnInit
 * subscribes the handlers, then prepares the colour provider and the level. OnRunAsync shows the
 * answers, opens input and waits. A wrong drop only starts the shake and the fail speech, while
 * the right one records both eggs and starts RunOutro, which ends by setting off the hatching. The
 * hatched signal then releases the wait, and a closing pause ends the run.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Signals;
using EduTumbli.EduGames.Eggs.EggsSymbolWord.Signals;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using EduTumbli.Shared.Stages;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>
/// The missing letter of a word: the child drops the egg with the round's letter into the word's
/// empty slot. A wrong egg over the slot makes the word shake and is said with the fail sound; the
/// right one glides in, its letter is said, the word is said while its eggs hop in turn, and every
/// egg of the word hatches. The round ends a pause after the first chick is out.
/// </summary>
public sealed class EggsSymbolWordScenario : EduGamesScenario
{
    private readonly PromiseCompletionSource _completion = new();
    private SignalBus? _signalBus;
    private EggsSymbolWordLevel? _level;
    private IEggsColorProvider? _eggsColorProvider;
    private ITaskSpeaker? _taskSpeaker;
    private AudioFxService? _audioFxService;
    private AudioMapService? _audioMapService;
    private DragDropTutorialController? _dragDropTutorial;
    /// <summary>
    /// Also serves as the mark that the round is won: while it is null the tutorial hand may still
    /// start and a success is accepted.
    /// </summary>
    private EggSymbolWord? _outroEggDrag;
    private EggSymbolWord? _outroEggDrop;
    private string _failedLetter = string.Empty;

    public RaycastManager? RaycastManager { get; set; }

    public float BeforeHatchingTimeout { get; set; } = 0.7f;

    public float HatchingTimeout { get; set; } = 1.5f;

    public float EndGameTimeout { get; set; } = 3f;

    public float TutorialShowDelay { get; set; } = 1f;

    public EggsSymbolWordLevel Level => _level ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    /// <summary>The answer that went into the slot, once one has.</summary>
    public EggSymbolWord? OutroEggDrag => _outroEggDrag;

    public bool IsCompleted => _completion.promise.GetAwaiter().IsCompleted;

    [Inject]
    public void Construct(
        SignalBus signalBus,
        IEggsLevel level,
        IEggsColorProvider eggsColorProvider,
        ITaskSpeaker taskSpeaker,
        AudioFxService audioFxService,
        AudioMapService audioMapService,
        DragDropTutorialController dragDropTutorial)
    {
        (_signalBus, _eggsColorProvider, _taskSpeaker) = (signalBus, eggsColorProvider, taskSpeaker);
        (_audioFxService, _audioMapService, _dragDropTutorial) = (audioFxService, audioMapService, dragDropTutorial);
        // The scenario works with the concrete level, so any other binding of IEggsLevel fails
        // here at injection instead of in the middle of a round.
        _level = level as EggsSymbolWordLevel ?? throw new InvalidOperationException("The missing-letter scenario needs its own level.");
    }

    protected override void OnInit()
    {
        _signalBus!.Subscribe<EggsDropSuccessSignal>(OnSuccess);
        _signalBus.Subscribe<EggsDropFailSignal>(OnFail);
        _signalBus.Subscribe<EggsSymbolWordHideDragSignal>(OnHideDrag);
        _signalBus.Subscribe<EggsSymbolWordHatchedSignal>(OnHatched);
        // Must come before Level.Init, which checks the provider's picture count and throws while
        // the list is still empty. A three-letter word with three answers needs 3 - 1 + 3 = 5
        // pictures.
        _eggsColorProvider!.Init(Args.GameRunIndex);
        Level.Init(Args);
        Level.ShowDropAreaImmediately();
        if (Args.RunTutorial)
        {
            _dragDropTutorial!.SetEnabled(true);
        }
    }

    protected override Promise OnLoadAsync() => _audioMapService!.Load(Args.Task);

    protected override async Promise OnRunAsync()
    {
        await StartSequence();
        // Reached once the answers have popped up. The task speech has been started but not
        // awaited, so input can open while it is still playing.
        RaycastManager?.SetActive(true);
        if (Args.RunTutorial)
        {
            await Timeline.Delay(TutorialShowDelay);
            // The child can drop the right egg during the delay above; the hand is then not shown.
            if (_outroEggDrag is null)
            {
                _dragDropTutorial!.Run(new DragDropTutorialHandArgs(Level.TutorialDragTransform, Level.DropSlotEgg.Transform, 0f), false);
            }
        }

        await _completion.promise;
        RaycastManager?.SetActive(false);
        await Timeline.Delay(EndGameTimeout);
    }

    protected override void OnDestroyed()
    {
        // The handlers match those subscribed in OnInit; the null checks cover destruction before
        // injection.
        _signalBus?.Unsubscribe<EggsDropSuccessSignal>(OnSuccess);
        _signalBus?.Unsubscribe<EggsDropFailSignal>(OnFail);
        _signalBus?.Unsubscribe<EggsSymbolWordHideDragSignal>(OnHideDrag);
        _signalBus?.Unsubscribe<EggsSymbolWordHatchedSignal>(OnHatched);
        base.OnDestroyed();
    }

    /// <summary>The answers pop up; then the task is said, so the child hears what to do.</summary>
    private async Promise StartSequence()
    {
        await Level.ShowDragArea(false);
        _ = _taskSpeaker!.SayTask();
    }

    private void OnSuccess(EggsDropSuccessSignal signal)
    {
        // A second success would replace the recorded eggs and start the outro again.
        if (_outroEggDrag is not null)
        {
            return;
        }

        if (Args.RunTutorial)
        {
            _dragDropTutorial!.Stop();
            _dragDropTutorial.SetEnabled(false);
        }

        // Both eggs are recorded before the outro starts, because RunOutro and OnHideDrag read
        // these fields.
        _outroEggDrag = signal.IncomingDrag.GetComponent<EggSymbolWord>() ?? throw new InvalidOperationException($"'{signal.IncomingDrag.Name}' is not an egg of this scene.");
        _outroEggDrop = signal.TargetDrop.GetComponent<EggSymbolWord>();
        Level.DisableDrags();
        SceneObject.Promise(RunOutro, PromiseMode.Single);
    }

    private void OnFail(EggsDropFailSignal signal)
    {
        // SayFail takes no argument, so the letter reaches it through this field, which the next
        // wrong drop overwrites.
        _failedLetter = signal.Drag.Symbol;
        SceneObject.Promise(Level.PlayFailDropArea, PromiseMode.Single);
        SceneObject.Promise(SayFail, PromiseMode.Single);
    }

    /// <summary>
    /// Relies on OnSuccess having recorded the egg, since HideDragArea throws on null.
    /// </summary>
    private void OnHideDrag() => _ = Level.HideDragArea(_outroEggDrag!, false);

    private void OnHatched()
    {
        // Several eggs of a word hatch, so the signal can arrive more than once; only the first
        // sets the result.
        if (!IsCompleted)
        {
            _completion.SetResult();
        }
    }

    private async Promise SayFail()
    {
        await _taskSpeaker!.SayLetter(_failedLetter);
        _audioFxService!.PlayFail();
    }

    private async Promise RunOutro()
    {
        var dragged = _outroEggDrag!;
        // If the drop target carries no egg component, the level's own slot egg is used.
        var slot = _outroEggDrop ?? Level.DropSlotEgg;
        dragged.SwitchToOutroDragAnimatorController();
        _ = dragged.ShowAsync(true);
        _ = slot.HideAsync(false);
        dragged.AnimatorController.DragOnDropSuccessTween(slot.Transform.Position);
        // The letter is finished before the success sound, and the word follows. With the default
        // timeout, hatching starts 1.5 seconds after the last hop has ended.
        await _taskSpeaker!.SayLetter(Args.Content);
        _audioFxService!.PlaySuccess();
        await SayWordBeforeHatching();
        await Timeline.Delay(HatchingTimeout);
        Level.HideDropArea(dragged);
    }

    /// <summary>The word is said (its task line was said at the start) while its letters hop one after another.</summary>
    private async Promise SayWordBeforeHatching()
    {
        // The speech is not awaited: the hops start 0.7 seconds later by default, and the outro
        // goes on when they end, whether or not the word has been fully said.
        SceneObject.Promise(SayWord, PromiseMode.Single);
        await Timeline.Delay(BeforeHatchingTimeout);
        await Level.AnimateWord(_outroEggDrag!);
    }

    private Promise SayWord() => _taskSpeaker!.SayWord(Args.Task);
}
