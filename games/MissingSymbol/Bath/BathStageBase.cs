using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A stage of the bath: it shows its things, takes the child's input until its goal is met (or
/// its complete button is tapped), hints with its tutorial hand and with idle bounces, and hides
/// again. A stage runs once a scene: set up (<see cref="Init"/>, where it subscribes its handlers),
/// shown, interactive, completed, hidden. Whatever completes it unsubscribes first, so it completes once.
/// </summary>
public abstract class BathStageBase : Behaviour
{
    private readonly PromiseCompletionSource _stageCompletion = new();
    private PhysicsRaycaster2D? _raycaster;
    private StageConfig? _stageConfig;
    private IEventBus? _eventBus;
    private bool _userInput;

    /// <summary>What bounces as an idle hint, in bounce order.</summary>
    public IReadOnlyList<IdleBounce> IdleBouncers { get; set; } = [];

    public bool IsCompleted => _stageCompletion.promise.GetAwaiter().IsCompleted;

    /// <summary>Shown and taking the child's input, not completed yet.</summary>
    public bool IsInteractive { get; private set; }

    protected IEventBus EventBus => _eventBus ?? throw new InvalidOperationException($"The stage '{Name}' was not injected with the scene's bus.");

    protected PhysicsRaycaster2D Raycaster => _raycaster ?? throw new InvalidOperationException($"The stage '{Name}' was not injected with the scene's raycaster.");

    [Inject]
    public void Inject(PhysicsRaycaster2D raycaster, StageConfig stageConfig, IEventBus eventBus)
    {
        _raycaster = raycaster;
        _stageConfig = stageConfig;
        _eventBus = eventBus;
    }

    /// <summary>Called once, right before the stage runs, with the play count of the game.</summary>
    public abstract void Init(Animal animal, int runIndex);

    public abstract Promise Show();

    public abstract Promise Hide();

    public abstract void StartTutorial();

    public async Promise StageSequence()
    {
        await Show();
        Raycaster.Enabled = true;
        IsInteractive = true;
        SceneObject.Promise(BounceSymbols, PromiseMode.Single);
        StartTutorial();
        await _stageCompletion.promise;
        IsInteractive = false;
        Raycaster.Enabled = false;
        await Hide();
    }

    /// <summary>Ends the stage: its goal is met. Also a handler of <see cref="CompleteEvent"/>, unsubscribed as it runs.</summary>
    public void Complete(CompleteEvent e)
    {
        if (!IsCompleted)
        {
            _stageCompletion.SetResult();
        }

        EventBus.UnSubscribe<CompleteEvent>(Complete);
    }

    public void OnUserInput(UserInputEvent e) => _userInput = true;

    /// <summary>While the scene takes input: after each quiet time the bouncers bounce in turn, until the child does something.</summary>
    private async Promise BounceSymbols()
    {
        while (Raycaster.Enabled)
        {
            await Timeline.Delay(_stageConfig!.IdleTime);
            foreach (var bouncer in IdleBouncers)
            {
                if (_userInput)
                {
                    _userInput = false;
                    break;
                }

                if (!Raycaster.Enabled)
                {
                    break;
                }

                bouncer.Bounce();
                await Timeline.Delay(_stageConfig.BounceDelay);
            }
        }
    }
}
