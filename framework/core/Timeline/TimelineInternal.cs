using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs.Internal;

/// <summary>
/// One queue of the timeline: accumulated counters and the entries in posting order. A tick adds
/// its delta first, then walks the entries present when it began from the newest to the oldest,
/// running those that are due; entries posted during the walk wait for the next tick.
/// </summary>
public sealed class TimelineInternal
{
    private CurrentTime _time;

    // Entries that ran or were dropped are nulled during the walk and compacted once after it, so a
    // tick costs one pass however many entries come due together.
    private readonly List<TimelineEntry?> _entries = [];
    private int _generation;
    private bool _walking;

    /// <summary>The queue's accumulated counters.</summary>
    public CurrentTime time => _time;

    /// <summary>Entries waiting (including cancelled ones not yet dropped).</summary>
    public int Count => _entries.Count;

    /// <summary>Where the error of an entry's action is reported; the static log when none.</summary>
    internal EngineLog? Log { get; set; }

    public ActionToken Post(int frames, Action action) => new(PostFrames(frames, new TimelineEntryVoid(action)));

    public ActionToken Post<T>(int frames, Action<T> action, T arg) => new(PostFrames(frames, new TimelineEntryArgs<T>(action, arg)));

    public ActionToken Post(float delay, Action action, bool unscaled) => new(PostTime(delay, unscaled, new TimelineEntryVoid(action)));

    public ActionToken Post<T>(float delay, Action<T> action, T arg, bool unscaled) => new(PostTime(delay, unscaled, new TimelineEntryArgs<T>(action, arg)));

    public static TimeMode GetTimeMode(bool unscaled) => unscaled ? TimeMode.Unscaled : TimeMode.Scaled;

    /// <summary>Sets the counters to zero and removes every entry.</summary>
    public void Restart()
    {
        _time = default;
        _entries.Clear();
        _generation++;
    }

    /// <summary>
    /// One tick. An entry whose action throws is logged, counts as run, and the rest of the walk goes
    /// on: every entry runs once and every tick reaches all due entries.
    /// </summary>
    public void Update(CurrentTime delta)
    {
        if (_walking)
        {
            ReportError(new InvalidOperationException("A timeline queue was ticked from inside its own tick; the nested tick was ignored."));
            return;
        }

        _time += delta;
        var count = _entries.Count;
        var generation = _generation;
        var dropped = 0;
        _walking = true;
        try
        {
            for (var i = count - 1; i >= 0; i--)
            {
                var entry = _entries[i]!;
                if (entry.cancelled)
                {
                    _entries[i] = null;
                    dropped++;
                    continue;
                }

                if (!entry.IsExpired(_time))
                {
                    continue;
                }

                _entries[i] = null;
                dropped++;
                try
                {
                    entry.Invoke();
                }
                catch (Exception e)
                {
                    ReportError(e);
                }

                if (generation != _generation)
                {
                    // Restarted by an action: the list now holds only what was posted after that.
                    return;
                }
            }
        }
        finally
        {
            _walking = false;
            if (dropped > 0 && generation == _generation)
            {
                Compact();
            }
        }
    }

    internal TimelineEntry PostFrames(int frames, TimelineEntry entry)
    {
        var delay = frames > 0 ? (ulong)frames : 0UL;
        Append(TimeMode.Frames, delay, entry);
        return entry;
    }

    internal TimelineEntry PostTime(float seconds, bool unscaled, TimelineEntry entry)
    {
        Append(GetTimeMode(unscaled), CurrentTime.FromSeconds(seconds), entry);
        return entry;
    }

    private void Append(TimeMode mode, ulong delay, TimelineEntry entry)
    {
        var start = _time;
        var span = new CurrentTime(delay, delay, delay);
        entry.Schedule(mode, new TimelineEntryState(start, delay, start + span));
        _entries.Add(entry);
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _entries.Count; read++)
        {
            var entry = _entries[read];
            if (entry is not null)
            {
                _entries[write++] = entry;
            }
        }

        _entries.RemoveRange(write, _entries.Count - write);
    }

    private void ReportError(Exception e)
    {
        if (Log is { } log)
        {
            log.Exception(e, "Timeline entry");
        }
        else
        {
            Tumbli.Engine.Core.Log.Exception(e);
        }
    }
}
