namespace Tumbli.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one time line and played as one tween. <see cref="Append"/>
/// places at the current end, <see cref="Join"/> at the start of the last thing placed,
/// <see cref="Insert"/> at a given time. Nested tweens read their start values when the play head
/// first reaches them, and a nested tween's delay counts as part of its place. Everything must be
/// placed before the sequence starts (in the update after its creation); a placed tween is then
/// played, rewound and killed by the sequence only.
/// Playing forward shows nested tweens in time order, so a later one wins; playing back (yoyo
/// loops) shows them in reverse order, so the earlier one's values are the ones left.
/// A callback fires whenever the play head passes its time, forward or back. The sequence's own
/// ease bends its time line and is linear unless set.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private float _end;
    private float _lastPlaced;

    // -1: before the start, so callbacks at time 0 fire on the first forward pass.
    private double _head = -1d;

    internal Sequence(TweenManager manager)
        : base(manager, 0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Places <paramref name="tween"/> at the current end.</summary>
    public Sequence Append(Tween tween) => Place(_end, tween, nameof(Append));

    /// <summary>Places <paramref name="tween"/> at the start of the last tween, interval or callback placed.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlaced, tween, nameof(Join));

    /// <summary>Places <paramref name="tween"/> at <paramref name="atPosition"/> seconds.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(CheckTime(atPosition), tween, nameof(Insert));

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (RefuseChange(nameof(AppendInterval)))
        {
            return this;
        }

        _lastPlaced = _end;
        SetEnd(_end + CheckTime(interval));
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the play head reaches the current end.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(_end, callback, nameof(AppendCallback));

    /// <summary>Calls <paramref name="callback"/> when the play head reaches <paramref name="atPosition"/> seconds.</summary>
    public Sequence InsertCallback(float atPosition, Action callback) =>
        PlaceCallback(CheckTime(atPosition), callback, nameof(InsertCallback));

    private protected override bool OnStartup()
    {
        // Settings changed on nested tweens after they were placed still count towards the length.
        var end = _end;
        foreach (var item in _items)
        {
            if (item.Tween is { } tween)
            {
                end = Math.Max(end, item.Start + tween.Delay + tween.FullDuration);
            }
        }

        SetEnd(end);
        return true;
    }

    private protected override void Render(float t, int increment)
    {
        var duration = (double)Duration;
        var head = Math.Clamp(EvaluateEase(t) * duration, 0d, duration);
        if (head >= _head)
        {
            PlayForward(_head, head, increment);
        }
        else
        {
            PlayBack(_head, head, increment);
        }
    }

    private protected override void OnLoopRestart()
    {
        RewindItems();
        _head = -1d;
    }

    private protected override void OnRewound() => _head = -1d;

    private protected override void OnKilled()
    {
        foreach (var item in _items)
        {
            item.Tween?.KillCore();
        }
    }

    private void PlayForward(double from, double to, int increment)
    {
        _head = to;
        var callbacks = !CallbacksMuted;
        for (var i = 0; i < _items.Count && IsActive; i++)
        {
            var item = _items[i];
            if (item.Start > to)
            {
                break;
            }

            if (item.Tween is { } tween)
            {
                var local = to - item.Start;
                if (!(tween.IsComplete && local >= tween.Delay + tween.FullDuration))
                {
                    tween.GotoLocal(local, increment, callbacks);
                }
            }
            else if (callbacks && item.Start > from)
            {
                Invoke(item.Callback!);
            }
        }
    }

    private void PlayBack(double from, double to, int increment)
    {
        _head = to;
        var callbacks = !CallbacksMuted;
        for (var i = _items.Count - 1; i >= 0 && IsActive; i--)
        {
            var item = _items[i];
            if (item.Start > from)
            {
                continue;
            }

            if (item.Tween is { } tween)
            {
                if (to < item.Start)
                {
                    tween.Rewind();
                }
                else
                {
                    tween.GotoLocal(to - item.Start, increment, callbacks);
                }
            }
            else if (callbacks && item.Start >= to && item.Start < from)
            {
                Invoke(item.Callback!);
            }
        }
    }

    private void RewindItems()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].Tween?.Rewind();
        }
    }

    private void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Sequence callback");
        }
    }

    private Sequence Place(float at, Tween tween, string operation)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (RefuseChange(operation))
        {
            return this;
        }

        string? refusal = null;
        if (ReferenceEquals(tween, this) || Contains(tween, this))
        {
            refusal = "a sequence cannot hold itself";
        }
        else if (tween.Manager != Manager)
        {
            refusal = "the tween belongs to another host";
        }
        else if (tween.IsNested)
        {
            refusal = "the tween is already in a sequence";
        }
        else if (!tween.IsActive)
        {
            refusal = "the tween was killed";
        }
        else if (tween.HasStarted || tween.Elapsed > 0f)
        {
            refusal = "the tween has already started";
        }

        if (refusal is not null)
        {
            Log.Error($"Sequence.{operation}: {refusal}; the tween was not placed.");
            return this;
        }

        if (tween.Loops < 0)
        {
            Log.Warning($"Sequence.{operation}: an endless tween inside a sequence plays one loop.");
            tween.SetLoopsCore(1, tween.LoopType);
        }

        tween.Nest(this);
        Add(new Item(at, tween, null));
        _lastPlaced = at;
        SetEnd(Math.Max(_end, at + tween.Delay + tween.FullDuration));
        return this;
    }

    private Sequence PlaceCallback(float at, Action callback, string operation)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (RefuseChange(operation))
        {
            return this;
        }

        Add(new Item(at, null, callback));
        _lastPlaced = at;
        SetEnd(Math.Max(_end, at));
        return this;
    }

    /// <summary>Keeps the items ordered by start time; items placed at the same time stay in placing order.</summary>
    private void Add(Item item)
    {
        var at = _items.Count;
        while (at > 0 && _items[at - 1].Start > item.Start)
        {
            at--;
        }

        _items.Insert(at, item);
    }

    private bool RefuseChange(string operation)
    {
        if (!HasStarted && IsActive)
        {
            return false;
        }

        Log.Error($"Sequence.{operation} after the sequence started (or died) was ignored.");
        return true;
    }

    private float CheckTime(float seconds)
    {
        if (float.IsFinite(seconds) && seconds >= 0f)
        {
            return seconds;
        }

        Log.Warning($"Sequence: time {seconds} is not a finite non-negative number of seconds; 0 was used.");
        return 0f;
    }

    private void SetEnd(float end)
    {
        _end = end;
        Duration = end;
    }

    private static bool Contains(Tween candidate, Sequence sequence)
    {
        if (candidate is not Sequence inner)
        {
            return false;
        }

        foreach (var item in inner._items)
        {
            if (ReferenceEquals(item.Tween, sequence) || (item.Tween is { } t && Contains(t, sequence)))
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
