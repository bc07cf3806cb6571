using System.Diagnostics;
using Tumbli.Engine.Core;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// The wall time of every frame, from one frame's end to the next one's (so a scene switch made at
/// a frame's start counts), kept as the worst since <see cref="Restart"/> and, while measuring, one
/// by one. It also keeps the game to the program's pace: a frame done early waits out the rest of
/// its time (out of its figure), so that what loads beside the frame has the wall time it has in
/// the program, where a frame is shown every sixtieth of a second. Of the worst frame it keeps where
/// the time went (<see cref="WorstSplit"/>).
/// </summary>
internal sealed class FrameClock
{
    /// <summary>A frame longer than this is counted in <see cref="LongFrames"/>.</summary>
    public const double LongMilliseconds = 50;

    private readonly List<double> _measured = new(1024);
    private static readonly FramePhase[] s_split = [FramePhase.Input, FramePhase.Update, FramePhase.Animation, FramePhase.LateUpdate, FramePhase.Render, FramePhase.EndOfFrame];
    private static readonly string[] s_splitNames = ["present, scene switch", "input, fixed steps, updates", "loads, timeline, container", "tweens, animators", "late updates, before render", "drawing, destroys", "end of frame"];
    private readonly long[] _starts = new long[s_split.Length];
    private readonly double[] _worstSplit = new double[s_split.Length + 1];
    private readonly long _period;
    private readonly EngineHost _host;
    private long _last;
    private TimeSpan _pausedAtLast;
    private double _worstPaused;
    private double _heldAtStart;
    private double _worstHeld;
    private bool _measuring;
    private bool _afterShot;

    public FrameClock(EngineHost host, double frameSeconds)
    {
        _host = host;
        _period = (long)(frameSeconds * Stopwatch.Frequency);
        for (var i = 0; i < s_split.Length; i++)
        {
            var at = i;
            host.AddFrameHook(s_split[i], FrameHookOrder.First, () => _starts[at] = Stopwatch.GetTimestamp());
        }

        host.AddFrameHook(FramePhase.EndOfFrame, FrameHookOrder.Last, Tick);
        Restart();
    }

    /// <summary>The longest frame since the latest restart, in milliseconds.</summary>
    public double WorstMilliseconds { get; private set; }

    /// <summary>Where the worst frame's time went, in milliseconds by part of the frame, longest first.</summary>
    public string WorstSplit => string.Join(", ", s_splitNames.Zip(_worstSplit).Where(p => p.Second >= 0.5).OrderByDescending(p => p.Second).Select(p => $"{p.First} {p.Second:0.0}"))
        + (_worstPaused >= 0.5 ? $"; the collector's pauses {_worstPaused:0.0} of it" : string.Empty)
        + (_worstHeld >= 0.5 ? $"; the wait before it held up {_worstHeld:0.0} past its end (in its first part)" : string.Empty);

    /// <summary>Frames timed since the latest restart (screenshots and the frames after them left out).</summary>
    public int Frames { get; private set; }

    /// <summary>Frames longer than <see cref="LongMilliseconds"/> since the latest restart.</summary>
    public int LongFrames { get; private set; }

    /// <summary>Whether a frame done early waits out the rest of its time (on unless turned off).</summary>
    public bool Paced { get; set; } = true;

    /// <summary>The frames since <see cref="StartMeasuring"/>, in microseconds.</summary>
    public IReadOnlyList<double> Measured => _measured;

    public void Restart()
    {
        _last = Stopwatch.GetTimestamp();
        WorstMilliseconds = 0;
        _worstPaused = 0;
        _worstHeld = 0;
        _heldAtStart = 0;
        _pausedAtLast = GC.GetTotalPauseDuration();
        Frames = 0;
        LongFrames = 0;
        _measuring = false;
    }

    public void StartMeasuring()
    {
        _measured.Clear();
        _measuring = true;
        _last = Stopwatch.GetTimestamp();
        _pausedAtLast = GC.GetTotalPauseDuration();
    }

    private void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_last, now);
        var paused = GC.GetTotalPauseDuration();
        var pausedInFrame = (paused - _pausedAtLast).TotalMilliseconds;
        _pausedAtLast = paused;

        // A screenshot is a frame of no time whose picture is saved after it: neither it nor the
        // frame after it (which waited for the file) is the game's.
        var shot = _host.Time.UnscaledDeltaTime == 0f;
        if (shot || _afterShot)
        {
            _afterShot = shot;
            _last = Stopwatch.GetTimestamp();
            return;
        }

        Frames++;
        if (elapsed.TotalMilliseconds > LongMilliseconds)
        {
            LongFrames++;
        }
        if (elapsed.TotalMilliseconds > WorstMilliseconds)
        {
            WorstMilliseconds = elapsed.TotalMilliseconds;
            _worstPaused = pausedInFrame;
            _worstHeld = _heldAtStart;
            var from = _last;
            for (var i = 0; i < _starts.Length; i++)
            {
                _worstSplit[i] = Stopwatch.GetElapsedTime(from, _starts[i]).TotalMilliseconds;
                from = _starts[i];
            }

            _worstSplit[^1] = Stopwatch.GetElapsedTime(from, now).TotalMilliseconds;
        }
        if (_measuring)
        {
            _measured.Add(elapsed.TotalMicroseconds);
        }

        // A bench waits as the display would; nothing of the game runs meanwhile.
        var due = _last + _period;
        while (Paced && Stopwatch.GetTimestamp() < due)
        {
            Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (due - Stopwatch.GetTimestamp()) * TimeSpan.TicksPerSecond / Stopwatch.Frequency)));
        }

        // The next frame starts when this one's time is out (or at once when it overran it): a wait
        // held up past its end (the collector, running on another thread, stops this one as it
        // wakes) makes the next frame late on the display, so that time counts in the next frame.
        _last = Paced ? Math.Max(now, due) : Stopwatch.GetTimestamp();
        _heldAtStart = Paced && now < due ? Stopwatch.GetElapsedTime(due).TotalMilliseconds : 0;
        _pausedAtLast = GC.GetTotalPauseDuration();
    }
}
