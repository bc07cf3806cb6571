using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Events;

/// <summary>
/// Turns the host's pointers into pointer events on scene objects. At the start of every frame (the
/// host's input hook, right after the pointers are polled) it asks every enabled raycaster what lies
/// under each pointer, takes the topmost hit (<see cref="RaycastResultComparer"/>) and sends the
/// events to the handlers on that object or its nearest parent that has them.
/// <para>
/// Per pointer and frame: on a press, enter/exit first, then down. While pressed, enter/exit, then the
/// drag: it begins once the pointer is <see cref="DragThresholdMillimetres"/> from the press position, or
/// at its first move when a down handler switched <see cref="PointerEventData.UseDragThreshold"/> off
/// (begin-drag, then a drag step in the same frame), and every move while dragging is a drag step. A
/// press on an object that takes no drag and is marked <see cref="IPassDragThroughHandler"/> gives its
/// drag to what a raycast made as for a drag finds there (<see cref="PointerEventData.Dragging"/>
/// set), so that a scroll under a tap-only card still scrolls; unmarked, its drag goes nowhere. On
/// the release: the last drag step if the pointer moved, then up on the pressed object, a click when the
/// release is over the object that would take the click of the press and no drag happened, and after a
/// drag of an object that still exists: drop on the object under the pointer, then end-drag. Enter/exit
/// follows, and a pointer that left (a lifted touch) exits everything.
/// </para>
/// <para>
/// Enter and exit go to every object from the hit object up through its parents: moving between
/// two children of one object exits the first child and enters the second, while the parent stays
/// entered. One event system is current per host: the last one enabled; others stay idle.
/// Disabling it cancels the pointers it tracks: up on a pressed object, end-drag of a running drag, exit
/// of everything entered (no click and no drop).
/// </para>
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>How far a pressed pointer moves before a drag begins: 3 mm, whatever the screen's density.</summary>
    public const float DragThresholdMillimetres = 3f;

    /// <summary>A click of the same object within this many unscaled seconds of the last counts as the next of a series.</summary>
    public const float MultiClickSeconds = 0.3f;

    private static readonly Action<IPointerEnterHandler, PointerEventData> s_enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> s_exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> s_down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> s_beginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> s_drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> s_endDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IDropHandler, PointerEventData> s_drop = static (h, d) => h.OnDrop(d);

    private readonly Dictionary<int, PointerEventData> _pointerData = [];
    private readonly List<int> _forget = [];
    private readonly List<IRaycaster> _raycasters = [];
    private readonly List<RaycastResult> _results = [];
    private readonly List<SceneObject> _chain = [];
    private RaycastResultComparer? _comparer;
    private SortingLayers? _comparerLayers;
    private Action? _hook;
    private bool _processing;
    private bool _cancelPending;

    /// <summary>The host's current event system: the last enabled one that is still enabled, or null.</summary>
    public static EventSystem? Current(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.TryGet<EventSystemRegistry>(out var registry) ? registry.Current : null;
    }

    /// <summary>
    /// Holds the host's pointer input until the hold is disposed (holds add up): meanwhile every
    /// pointer tracked is cancelled as when the system is disabled (up on a pressed object, end-drag,
    /// exits; no click, no drop) and no event is sent. A press made while held is dropped, not kept for
    /// later: a finger still down when the last hold goes takes effect only from its next press. For
    /// a switch of scenes under a curtain, whose taps belong to neither scene.
    /// </summary>
    public static IDisposable HoldInput(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return EventSystemRegistry.Of(host).Hold();
    }

    /// <summary>Whether some hold on the host's pointer input is out (<see cref="HoldInput"/>).</summary>
    public static bool IsInputHeld(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.TryGet<EventSystemRegistry>(out var registry) && registry.IsHeld;
    }

    /// <summary>The drag threshold in pixels at the host screen's density (96 dpi when it has none that makes sense).</summary>
    public float DragThresholdPixels
    {
        get
        {
            var dpi = Screen.Of(Host).Dpi;
            if (!float.IsFinite(dpi) || dpi <= 0f)
            {
                dpi = Screen.DefaultDpi;
            }

            return DragThresholdMillimetres / 25.4f * dpi;
        }
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with the live hits of every enabled raycaster, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        RaycasterRegistry.Of(Host).CopyTo(_raycasters);
        foreach (var raycaster in _raycasters)
        {
            if (!raycaster.IsActiveAndEnabled)
            {
                continue;
            }

            var start = results.Count;
            try
            {
                raycaster.Raycast(eventData, results);
            }
            catch (Exception e)
            {
                results.RemoveRange(start, results.Count - start);
                ReportRaycasterFault(e, raycaster);
            }
        }

        results.RemoveAll(static r => !r.IsValid);
        SortStable(results, Comparer());
    }

    protected override void OnEnabled()
    {
        EventSystemRegistry.Of(Host).Add(this);

        // Made now, not at the first dispatch, so that it polls in this system's first frame already.
        PointerInput.Of(Host);
        _hook ??= Process;
        Host.AddFrameHook(FramePhase.Input, FrameHookOrder.EventSystem, _hook);
    }

    protected override void OnDisabled()
    {
        // A handler that disables this system lets the event it is in finish; the cancel follows it.
        if (_processing)
        {
            _cancelPending = true;
        }
        else
        {
            CancelAll();
        }

        if (_hook is not null)
        {
            Host.RemoveFrameHook(FramePhase.Input, _hook);
        }

        EventSystemRegistry.Of(Host).Remove(this);
    }

    private void Process()
    {
        var registry = EventSystemRegistry.Of(Host);
        if (registry.Current != this || registry.IsHeld)
        {
            CancelAll();
            return;
        }

        _processing = true;
        try
        {
            var input = PointerInput.Of(Host);
            var pointers = input.Pointers;
            for (var i = 0; i < pointers.Count && IsActiveAndEnabled; i++)
            {
                ProcessPointer(pointers[i]);
            }

            // Pointers the input no longer has (gone this frame, or dropped by a new source) are forgotten.
            _forget.Clear();
            foreach (var (id, _) in _pointerData)
            {
                if (input.GetPointer(id) is not { IsGone: false })
                {
                    _forget.Add(id);
                }
            }

            foreach (var id in _forget)
            {
                if (_pointerData.Remove(id, out var data))
                {
                    Cancel(data);
                }
            }
        }
        finally
        {
            _processing = false;
        }

        if (_cancelPending)
        {
            _cancelPending = false;
            CancelAll();
        }
    }

    private void ProcessPointer(PointerState pointer)
    {
        if (!_pointerData.TryGetValue(pointer.PointerId, out var data))
        {
            data = new PointerEventData(pointer.PointerId) { Position = pointer.Position };
            _pointerData[pointer.PointerId] = data;
        }

        // The pointer's data lives as long as the pointer (a mouse, for the run): the object last clicked is
        // let go once no second click can follow, and the press's hit a frame after the release (whose
        // exits still see it), so that neither keeps a screen or scene gone since.
        if (data.LastClicked is { } last && (!EngineObject.IsAlive(last) || Host.Time.UnscaledTime - data.ClickTime > MultiClickSeconds))
        {
            data.LastClicked = null;
        }

        if (!data.Pressed)
        {
            data.PointerPressRaycast = default;
        }

        data.Delta = pointer.Position - data.Position;
        data.Position = pointer.Position;
        RaycastAll(data, _results);
        data.PointerCurrentRaycast = _results.Count > 0 ? _results[0] : default;
        var over = pointer.IsGone ? null : data.PointerCurrentRaycast.SceneObject;

        if (pointer.WasPressedThisFrame)
        {
            if (data.Pressed)
            {
                Cancel(data);
            }

            UpdateHover(data, over);
            Press(data);
        }
        else if (data.Pressed && pointer.IsDown)
        {
            UpdateHover(data, over);
            Drag(data);
        }
        else if (data.Pressed)
        {
            Drag(data);
            Release(data);
            UpdateHover(data, over);
        }
        else
        {
            UpdateHover(data, over);
        }
    }

    private void Press(PointerEventData data)
    {
        var target = data.PointerCurrentRaycast.SceneObject;
        data.Pressed = true;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        data.UseDragThreshold = true;
        var pressed = EventDispatch.ExecuteHierarchy(target, data, s_down);
        data.PointerClick = EventDispatch.GetEventHandler<IPointerClickHandler>(target);
        data.PointerPress = pressed ?? data.PointerClick;
        data.PointerDrag = DragHandlerOf(target)
            ?? (EventDispatch.GetEventHandler<IPassDragThroughHandler>(target) is not null ? DragHandlerUnder(data) : null);
    }

    /// <summary>
    /// What takes the drag of a press on an object marked to pass its drags on (a card drawn over a
    /// scrolling row): the front hit of a raycast made as for a drag, which a raycaster that tells
    /// drags from taps answers with what takes drags there. Null where that hit takes no drag either.
    /// </summary>
    private SceneObject? DragHandlerUnder(PointerEventData data)
    {
        data.Dragging = true;
        try
        {
            RaycastAll(data, _results);
        }
        finally
        {
            data.Dragging = false;
        }

        var under = _results.Count > 0 ? DragHandlerOf(_results[0].SceneObject) : null;
        _results.Clear();
        return under;
    }

    private void Drag(PointerEventData data)
    {
        if (!EngineObject.IsAlive(data.PointerDrag))
        {
            return;
        }

        if (!data.Dragging)
        {
            var threshold = data.UseDragThreshold ? DragThresholdPixels : 0f;
            var moved = Vector2.DistanceSquared(data.Position, data.PressPosition);
            if (moved == 0f || moved < threshold * threshold)
            {
                return;
            }

            data.Dragging = true;
            data.EligibleForClick = false;
            EventDispatch.Execute(data.PointerDrag, data, s_beginDrag);
        }

        if (data.IsPointerMoving)
        {
            EventDispatch.Execute(data.PointerDrag, data, s_drag);
        }
    }

    private void Release(PointerEventData data)
    {
        var target = data.PointerCurrentRaycast.SceneObject;
        EventDispatch.Execute(data.PointerPress, data, s_up);

        var clickHandler = EventDispatch.GetEventHandler<IPointerClickHandler>(target);
        if (data.EligibleForClick && clickHandler is not null && clickHandler == data.PointerClick)
        {
            var now = Host.Time.UnscaledTime;
            var series = clickHandler == data.LastClicked && now - data.ClickTime <= MultiClickSeconds;
            data.ClickCount = series ? data.ClickCount + 1 : 1;
            data.ClickTime = now;
            data.LastClicked = clickHandler;
            EventDispatch.Execute(clickHandler, data, s_click);
        }

        // Nothing is dropped when the dragged object is gone.
        if (data.Dragging && EngineObject.IsAlive(data.PointerDrag))
        {
            EventDispatch.ExecuteHierarchy(target, data, s_drop);
            EventDispatch.Execute(data.PointerDrag, data, s_endDrag);
        }

        ClearPress(data);
    }

    /// <summary>Ends a press without a click or a drop; exits everything entered.</summary>
    private void Cancel(PointerEventData data)
    {
        if (data.Pressed)
        {
            EventDispatch.Execute(data.PointerPress, data, s_up);
            if (data.Dragging)
            {
                EventDispatch.Execute(data.PointerDrag, data, s_endDrag);
            }

            ClearPress(data);
        }

        UpdateHover(data, null);
    }

    private void CancelAll()
    {
        _forget.Clear();
        _forget.AddRange(_pointerData.Keys);
        foreach (var id in _forget)
        {
            if (_pointerData.Remove(id, out var data))
            {
                Cancel(data);
            }
        }
    }

    private static void ClearPress(PointerEventData data)
    {
        data.Pressed = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.PointerClick = null;
        data.PointerDrag = null;
    }

    /// <summary>Exits the entered objects that are not on the path from <paramref name="target"/> up to the root, then enters the new ones on it, the target first.</summary>
    private void UpdateHover(PointerEventData data, SceneObject? target)
    {
        if (target == data.PointerEnter && (target is not null || data._hovered.Count == 0))
        {
            return;
        }

        _chain.Clear();
        for (var transform = target?.Transform; transform is not null; transform = transform.Parent)
        {
            _chain.Add(transform.SceneObject);
        }

        var hovered = data._hovered;
        for (var i = 0; i < hovered.Count; i++)
        {
            if (!_chain.Contains(hovered[i]))
            {
                EventDispatch.Execute(hovered[i], data, s_exit);
            }
        }

        data.PointerEnter = target;
        foreach (var entered in _chain)
        {
            if (!hovered.Contains(entered))
            {
                EventDispatch.Execute(entered, data, s_enter);
            }
        }

        hovered.Clear();
        hovered.AddRange(_chain);
    }

    /// <summary>The nearest object from the target up that takes any of the drag events.</summary>
    private static SceneObject? DragHandlerOf(SceneObject? target)
    {
        for (var transform = target?.Transform; transform is not null; transform = transform.Parent)
        {
            var candidate = transform.SceneObject;
            if (EventDispatch.CanHandle<IDragHandler>(candidate)
                || EventDispatch.CanHandle<IBeginDragHandler>(candidate)
                || EventDispatch.CanHandle<IEndDragHandler>(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private RaycastResultComparer Comparer()
    {
        var layers = SortingLayers.Of(Host);
        if (_comparer is null || !ReferenceEquals(layers, _comparerLayers))
        {
            _comparerLayers = layers;
            _comparer = new RaycastResultComparer(layers);
        }

        return _comparer;
    }

    private void ReportRaycasterFault(Exception e, IRaycaster raycaster)
    {
        if (raycaster is Component component)
        {
            Host.ReportCallbackException(e, component, nameof(IRaycaster.Raycast));
        }
        else
        {
            Host.Log.Exception(e, $"{raycaster.GetType().Name}.Raycast");
        }
    }

    /// <summary>Insertion sort: the lists are short, and results that tie keep their order.</summary>
    private static void SortStable(List<RaycastResult> results, RaycastResultComparer comparer)
    {
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= 0 && comparer.Compare(results[j], item) > 0)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }
    }
}
