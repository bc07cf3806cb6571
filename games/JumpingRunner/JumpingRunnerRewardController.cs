using System.Numerics;
using EduTumbli.EduGames.Shared.Runner;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// A reward bubble floating over the level; the character takes it by touching it. Taken, it says so
/// (<see cref="Destroyed"/>: the level lets go of it and the grab effect carries it off) and plays
/// its sound. The bubble bobs gently while it waits.
/// </summary>
public abstract class JumpingRunnerRewardController : PooledLevelPart, IUpdate
{
    private const float BobHeight = 0.12f;
    private const float BobSpeed = 2.4f;

    private float _phase;

    public event Action<JumpingRunnerRewardController>? Destroyed;

    /// <summary>Seconds <see cref="WaitAndDestroy"/> waits.</summary>
    public float DestroyDelay { get; set; } = 0.5f;

    public Collider2D? Collider { get; set; }

    /// <summary>What bobs; the bubble's pictures hang under it.</summary>
    public Transform? View { get; set; }

    /// <summary>Whether the bubble was taken since it was handed out.</summary>
    public bool IsTaken { get; private set; }

    protected JumpingRunnerSoundsService? SoundService { get; private set; }

    [Inject]
    public void Construct(JumpingRunnerSoundsService soundService) => SoundService = soundService;

    /// <summary>Shows what the bubble carries of the run's content.</summary>
    public abstract void SetContent(JumpingRunnerItemSet content);

    /// <summary>The character took the bubble.</summary>
    public void GetReward()
    {
        IsTaken = true;
        Destroyed?.Invoke(this);
        OnTaken();
    }

    /// <summary>Waits its delay, says it is gone and hands the bubble back.</summary>
    public async Promise WaitAndDestroy()
    {
        await Timeline.Delay(DestroyDelay);
        Destroyed?.Invoke(this);
        Release();
    }

    public void OnUpdate()
    {
        if (IsTaken || View is not { } view)
        {
            return;
        }

        _phase += Host.Time.DeltaTime * BobSpeed;
        view.LocalPosition = new Vector3(0f, MathF.Sin(_phase) * BobHeight, 0f);
    }

    protected abstract void OnTaken();

    internal override void ResetPart()
    {
        IsTaken = false;
        Destroyed = null;
        _phase = 0f;
        if (Collider is { } collider)
        {
            collider.Enabled = true;
        }

        if (View is { } view)
        {
            view.LocalPosition = Vector3.Zero;
        }
    }
}

/// <summary>A bubble with the word's picture in it.</summary>
public sealed class JumpingRunnerRewardImageController : JumpingRunnerRewardController
{
    public SpriteRenderer? SpriteRenderer { get; set; }

    public override void SetContent(JumpingRunnerItemSet content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (SpriteRenderer is { } renderer && content.Image is { } image)
        {
            renderer.Sprite = image;
        }
    }

    protected override void OnTaken() => SoundService?.PlayBubbleDestroy();
}

/// <summary>A bubble with the task letter (the run's content holds it in upper case) in it; taking one earns a word of praise.</summary>
public sealed class JumpingRunnerRewardLetterController : JumpingRunnerRewardController
{
    private ITaskSpeaker? _taskSpeaker;

    public TextRenderer? Letter { get; set; }

    [Inject]
    public void InjectSpeaker(ITaskSpeaker taskSpeaker) => _taskSpeaker = taskSpeaker;

    public override void SetContent(JumpingRunnerItemSet content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // A bubble handed out again mostly shows the letter already: the text is laid out anew only when it changes,
        // and then at once, so that a waiting bubble given its letter behind the curtain has nothing left to make when first drawn.
        if (Letter is { } text && !string.Equals(text.Text, content.Letter, StringComparison.Ordinal))
        {
            text.Text = content.Letter;
            text.UpdateVertexData();
        }
    }

    protected override void OnTaken()
    {
        SoundService?.PlayCollectLetter();
        _taskSpeaker?.SayMinigamePraise(true).Forget();
    }
}
