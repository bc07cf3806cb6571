using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The cake's rings, turned by the finger: a drag that starts on a free ring turns it round its
/// centre keeping the grab offset; let go nearly upright, the ring snaps upright and locks. A
/// finger that slides off the ring ends the turn with no snap. All rings locked: finished.
/// The ring is taken where the finger pressed and turns from the finger's first pixel: nothing on
/// the cake waits for a tap, so the drag threshold is not waited for.
/// </summary>
public sealed class PuzzleCircle : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private LearnLetterCirclePuzzleTutorial? _tutorial;
    private int _index;
    private Vector3 _cursorWorldPos;
    private float _deltaRotation;
    private bool _drag;

    public event Action? FinishEvent;

    public Circle[] Circles { get; set; } = [];

    public float MinRotation { get; set; } = 30f;

    public float MaxRotation { get; set; } = 180f;

    public float MixTime { get; set; } = 0.5f;

    /// <summary>The largest distance of a ring's up direction from straight up that still snaps (0.05: about 2.87°).</summary>
    public float AutoSnapDistance { get; set; } = 0.05f;

    public float AutoSnapTime { get; set; } = 0.5f;

    public Random Random { get; set; } = Random.Shared;

    public bool Dragging => _drag;

    /// <summary>Whether the rings have been turned away yet.</summary>
    public bool Mixed { get; private set; }

    [Inject]
    public void Construct(LearnLetterCirclePuzzleTutorial tutorial) => _tutorial = tutorial;

    /// <summary>The ring's turn in degrees, anticlockwise from upright, in (−180, 180].</summary>
    public static float Angle(Transform ring)
    {
        ArgumentNullException.ThrowIfNull(ring);
        var up = ring.Up;
        return MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
    }

    /// <summary>Turns the rings away from upright: even ones anticlockwise, odd ones clockwise.</summary>
    public void MixPuzzle()
    {
        Mixed = true;
        for (var i = 0; i < Circles.Length; i++)
        {
            var r = MinRotation + (Random.NextSingle() * (MaxRotation - MinRotation));
            var angle = i % 2 == 0 ? r : -r;
            _ = Circles[i].Transform!.DoRotate(new Vector3(0f, 0f, angle), MixTime);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _drag = true;
        _cursorWorldPos = eventData.PointerPressRaycast.WorldPosition;
        _index = Array.FindIndex(Circles, c => !c.Locked && Inside(c, _cursorWorldPos));
        if (_index < 0)
        {
            _drag = false;
            return;
        }

        var ring = Circles[_index].Transform!;
        _deltaRotation = Angle(ring) - DirectionAngle(_cursorWorldPos - ring.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_drag)
        {
            return;
        }

        if (eventData.PointerCurrentRaycast.SceneObject is null)
        {
            _drag = false;
            AutoSnap(_index);
            return;
        }

        _cursorWorldPos = eventData.PointerCurrentRaycast.WorldPosition;
        var circle = Circles[_index];
        var ring = circle.Transform!;
        ring.EulerAngles = new Vector3(0f, 0f, DirectionAngle(_cursorWorldPos - ring.Position) + _deltaRotation);
        _drag = Inside(circle, _cursorWorldPos);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_drag)
        {
            _drag = false;
            AutoSnap(_index);
        }
    }

    /// <summary>Locks the ring when it is let go nearly upright, and turns it the rest of the way.</summary>
    public void AutoSnap(int index)
    {
        var circle = Circles[index];
        var up = circle.Transform!.Up;
        if (Vector2.Distance(Vector2.Normalize(new Vector2(up.X, up.Y)), Vector2.UnitY) >= AutoSnapDistance)
        {
            return;
        }

        circle.Locked = true;
        _tutorial?.Stop();
        SceneObject.Promise(() => SnapUpright(circle), PromiseMode.None);
    }

    private async Promise SnapUpright(Circle circle)
    {
        await circle.Transform!.DoRotate(Vector3.Zero, AutoSnapTime).ToPromise();
        if (Array.TrueForAll(Circles, c => c.Locked))
        {
            FinishEvent?.Invoke();
        }
    }

    private static bool Inside(Circle circle, Vector3 cursor)
    {
        var d = Vector2.Distance(new Vector2(cursor.X, cursor.Y), new Vector2(circle.Transform!.Position.X, circle.Transform.Position.Y));
        return circle.RadiusInner < d && d < circle.RadiusOuter;
    }

    private static float DirectionAngle(Vector3 direction) => MathF.Atan2(-direction.X, direction.Y) * 180f / MathF.PI;
}
