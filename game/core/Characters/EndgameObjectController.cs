using Galvor.Core.Asyncs;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

namespace EduTumbli.Characters;

/// <summary>
/// The end of a runner's level: the flag's timeline plays, then the character's physics stop and
/// the finale's timeline plays with the character in it, and a moment later <see cref="Complete"/>.
/// The flag is waited for once in the object's life; a second finale plays without it.
/// </summary>
public sealed class EndgameObjectController : Behaviour
{
    private readonly PromiseCompletionSource _flagCompletion = new();
    private CharacterContainer? _characterContainer;
    private bool _listening;

    public event Action? Complete;

    public PlayableDirector? FlagDirector { get; set; }

    public PlayableDirector? EndgameDirector { get; set; }

    /// <summary>Seconds of game time between the finale's start and <see cref="Complete"/>.</summary>
    public float FinalPause { get; set; } = 3f;

    public void Init(CharacterContainer container)
    {
        _characterContainer = container ?? throw new ArgumentNullException(nameof(container));
        var setters = new List<CharacterSetter>();
        SceneObject.GetComponentsInChildren(setters);
        foreach (var setter in setters)
        {
            setter.Init(container);
        }
    }

    public void Play()
    {
        Character()?.SetAnimatorMode(CharacterAnimatorMode.CutScene, CharacterAnimatorLayers.Body);
        SceneObject.Promise(PlayPromise, PromiseMode.Single);
    }

    protected override void OnDestroyed() => StopListening();

    private async Promise PlayPromise()
    {
        if (FlagDirector is { } flag)
        {
            if (!_listening)
            {
                _listening = true;
                flag.Stopped += OnFlagStopped;
            }

            flag.Play();
            await _flagCompletion.promise;
        }

        Character()?.DisablePhysics();
        EndgameDirector?.Play();
        await Timeline.Delay(FinalPause);
        Complete?.Invoke();
    }

    private void OnFlagStopped(PlayableDirector director)
    {
        StopListening();
        _flagCompletion.SetResult();
    }

    private void StopListening()
    {
        if (_listening && FlagDirector is { } flag)
        {
            flag.Stopped -= OnFlagStopped;
        }

        _listening = false;
    }

    private Character? Character() => _characterContainer?.Character;
}
