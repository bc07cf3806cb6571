using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Galvor.Splines;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>
/// Sends bubbles up the paths below its object, one path after another, while spawning: a new
/// bubble every <see cref="SpawnDelay"/> seconds, each with its own timings and kind. It moves the
/// live bubbles every frame; when spawning stops they stop and vanish one after another.
/// </summary>
public sealed class FinishGameBubblesSpawner : Behaviour, IUpdate
{
    private readonly HashSet<FinishGameBubble> _bubbles = [];
    private readonly Action<FinishGameBubble> _onBubbleClick;
    private readonly Action<FinishGameBubble> _onBubbleDestroyed;
    private float _destroyDelay = 0.05f;
    private FinishGameBubbleLifecycleRange _lifecycle = new();
    private Galvor.Core.RangeFloat _spawnDelay = new(0.5f, 1f);
    private FinishGameBubbleType[] _types = [FinishGameBubbleType.Rocket, FinishGameBubbleType.Item, FinishGameBubbleType.Character];
    private FinishGameBubblesFactory? _factory;
    private GalvorSpline[] _splines = [];

    public FinishGameBubblesSpawner()
    {
        _onBubbleClick = OnBubbleClick;
        _onBubbleDestroyed = OnBubbleDestroyed;
    }

    /// <summary>A live bubble was popped (once per bubble).</summary>
    public event Action? BubbleClick;

    public float DestroyDelay
    {
        get => _destroyDelay;
        set => _destroyDelay = value;
    }

    public FinishGameBubbleLifecycleRange Lifecycle
    {
        get => _lifecycle;
        set => _lifecycle = value;
    }

    public Galvor.Core.RangeFloat SpawnDelay
    {
        get => _spawnDelay;
        set => _spawnDelay = value;
    }

    public FinishGameBubbleType[] Types
    {
        get => _types;
        set => _types = value;
    }

    public FinishGameBubblesFactory? Factory
    {
        get => _factory;
        set => _factory = value;
    }

    public IReadOnlyCollection<FinishGameBubble> Bubbles => _bubbles;

    public IReadOnlyList<GalvorSpline> Splines => _splines;

    public void StartSpawn()
    {
        PreparePictures();
        SceneObject.Promise(SpawnCycle, PromiseMode.Single);
    }

    /// <summary>Stops spawning and lets every live bubble vanish, one after another; ends without waiting for them.</summary>
    public Promise StopSpawn()
    {
        SceneObject.CancelPromise(SpawnCycle);
        var delay = 0f;
        foreach (var bubble in _bubbles)
        {
            Forget(bubble);
            delay += _destroyDelay;
            bubble.ForceDestroy(delay);
        }

        _bubbles.Clear();
        var stopped = new Promise();
        stopped.SetResult();
        return stopped;
    }

    public void OnUpdate()
    {
        if (_bubbles.Count == 0)
        {
            return;
        }

        var dt = Host.Time.DeltaTime;
        foreach (var bubble in _bubbles.ToArray())
        {
            bubble.UpdateBubble(dt);
        }
    }

    protected override void OnCreated()
    {
        var splines = new List<GalvorSpline>();
        SceneObject.GetComponentsInChildren(splines, includeInactive: true);
        _splines = [.. splines];
    }

    // The bubbles' pictures (their atlas) may keep only their way back to their pixels until first
    // drawn: a worker gets them while the first bubbles rise from below the screen.
    private void PreparePictures()
    {
        if (_factory?.Prototype is { } prototype)
        {
            SpriteRenderer.PreparePicturesAhead(prototype);
        }
    }

    private async Promise SpawnCycle()
    {
        var factory = _factory ?? throw new InvalidOperationException($"The bubble spawner '{Name}' has no factory.");
        if (_splines.Length == 0 || _types.Length == 0)
        {
            Log.Error($"The bubble spawner '{Name}' has no path or no bubble kind; the celebration shows no bubbles.");
            return;
        }

        var index = 0;
        while (true)
        {
            var path = _splines[index];
            var lifecycle = _lifecycle.Random();
            var type = _types.GetRandom();
            var bubble = factory.Instantiate(new FinishGameBubbleCreateArgs(path, type, lifecycle));
            bubble.Destroyed += _onBubbleDestroyed;
            bubble.Click += _onBubbleClick;
            _bubbles.Add(bubble);
            await Timeline.Delay(_spawnDelay.Random());
            index = (index + 1) % _splines.Length;
        }
    }

    private void OnBubbleClick(FinishGameBubble bubble)
    {
        bubble.Click -= _onBubbleClick;
        BubbleClick?.Invoke();
    }

    private void OnBubbleDestroyed(FinishGameBubble bubble)
    {
        Forget(bubble);
        _bubbles.Remove(bubble);
    }

    private void Forget(FinishGameBubble bubble)
    {
        bubble.Click -= _onBubbleClick;
        bubble.Destroyed -= _onBubbleDestroyed;
    }
}
