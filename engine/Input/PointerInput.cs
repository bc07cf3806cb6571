using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Input;

/// <summary>
/// The host's pointers (a host service: <see cref="Of"/>). At the start of every frame, in the
/// host's <see cref="FramePhase.Input"/> hook added when the service is made, it polls its
/// <see cref="Source"/> and turns the samples into per-pointer states with presses, releases and
/// movement. Without a source there are no pointers.
/// </summary>
public sealed class PointerInput
{
    private readonly List<PointerSample> _samples = [];
    private readonly List<PointerState> _pointers = [];
    private readonly EngineLog _log;
    private readonly ApplicationSettings _application;
    private int? _pressedAlone;
    private bool _reportedTwice;
    private bool _reportedNotFinite;

    private PointerInput(EngineLog log, ApplicationSettings application)
    {
        _log = log;
        _application = application;
    }

    public IPointerSource? Source { get; set; }

    /// <summary>The pointers of this frame by id, including those that left this frame (<see cref="PointerState.IsGone"/>).</summary>
    public IReadOnlyList<PointerState> Pointers => _pointers;

    public PointerState? GetPointer(int pointerId)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.PointerId == pointerId)
            {
                return pointer;
            }
        }

        return null;
    }

    /// <summary>The host's pointer input; made (with its frame hook) on the first call.</summary>
    public static PointerInput Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<PointerInput>(out var input))
        {
            input = new PointerInput(host.Log, host.Application);
            host.Services.Set(input);
            host.AddFrameHook(FramePhase.Input, FrameHookOrder.PointerInput, input.Update);
        }

        return input;
    }

    /// <summary>Polls the source once; the host's input hook calls it at the start of each frame.</summary>
    public void Update()
    {
        _pointers.RemoveAll(p => p.IsGone);
        foreach (var pointer in _pointers)
        {
            pointer._seen = false;
            pointer.WasPressedThisFrame = false;
            pointer.WasReleasedThisFrame = false;
            pointer.Delta = Vector2.Zero;
        }

        _samples.Clear();
        if (Source is { } source)
        {
            try
            {
                source.Poll(_samples);
            }
            catch (Exception e)
            {
                // A failing source leaves the pointers as they were rather than releasing them all.
                _log.Exception(e, $"{source.GetType().Name}.Poll");
                foreach (var pointer in _pointers)
                {
                    pointer._seen = true;
                }

                return;
            }
        }

        if (!_application.MultiTouchEnabled)
        {
            KeepOnePressed();
        }

        foreach (var sample in _samples)
        {
            Apply(sample);
        }

        foreach (var pointer in _pointers)
        {
            if (!pointer._seen)
            {
                pointer.WasReleasedThisFrame = pointer.IsDown;
                pointer.IsDown = false;
                pointer.IsGone = true;
            }
        }

        _pointers.Sort(static (a, b) => a.PointerId.CompareTo(b.PointerId));
    }

    private void Apply(PointerSample sample)
    {
        var pointer = GetPointer(sample.PointerId);
        if (pointer is { _seen: true })
        {
            ErrorOnce(ref _reportedTwice, $"The pointer source reported pointer {sample.PointerId} twice in one poll; the first report was kept.");
            return;
        }

        var position = sample.Position;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            ErrorOnce(ref _reportedNotFinite, $"The pointer source reported pointer {sample.PointerId} at {position}; the last good position was kept.");
            position = pointer?.Position ?? Vector2.Zero;
        }

        if (pointer is null)
        {
            pointer = new PointerState(sample.PointerId, position);
            _pointers.Add(pointer);
        }

        pointer._seen = true;
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.WasPressedThisFrame = sample.IsDown && !pointer.IsDown;
        pointer.WasReleasedThisFrame = !sample.IsDown && pointer.IsDown;
        pointer.IsDown = sample.IsDown;
        if (pointer.WasPressedThisFrame)
        {
            pointer.PressPosition = position;
        }
    }

    /// <summary>
    /// Lets one pointer be pressed at a time: the one pressed first keeps it while it is down, and the
    /// others are not seen meanwhile (the mouse is seen hovering, a touch not at all); as it lifts, a
    /// pointer still down takes over in the same frame.
    /// </summary>
    private void KeepOnePressed()
    {
        if (_pressedAlone is { } held && !IsDown(held))
        {
            _pressedAlone = null;
        }

        if (_pressedAlone is null && _samples.FindIndex(s => s.IsDown) is var first and >= 0)
        {
            _pressedAlone = _samples[first].PointerId;
        }

        for (var i = _samples.Count - 1; i >= 0; i--)
        {
            var sample = _samples[i];
            if (!sample.IsDown || sample.PointerId == _pressedAlone)
            {
                continue;
            }

            if (sample.PointerId == 0)
            {
                _samples[i] = sample with { IsDown = false };
            }
            else
            {
                _samples.RemoveAt(i);
            }
        }
    }

    // A loop rather than a predicate: a lambda over the held id would be a closure made every frame.
    private bool IsDown(int pointerId)
    {
        for (var i = 0; i < _samples.Count; i++)
        {
            if (_samples[i].PointerId == pointerId && _samples[i].IsDown)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A source that sends bad samples tends to send them every frame: one error of each kind is enough.</summary>
    private void ErrorOnce(ref bool reported, string message)
    {
        if (!reported)
        {
            reported = true;
            _log.Error(message);
        }
    }
}
