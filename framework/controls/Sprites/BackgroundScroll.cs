using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>As <see cref="BackgroundHorizontalScroll"/>, on both axes separately.</summary>
public sealed class BackgroundScroll : Behaviour, IUpdate
{
    private Transform? _startPosition;
    private Transform? _finishPosition;
    private Transform? _itemsRoot;
    private Vector2 _worldVelocity = new(1f, 0f);
    private readonly List<BackgroundScrollItem> _items = [];

    public Transform? StartPosition
    {
        get => _startPosition;
        set => _startPosition = value;
    }

    public Transform? FinishPosition
    {
        get => _finishPosition;
        set => _finishPosition = value;
    }

    public Transform? ItemsRoot
    {
        get => _itemsRoot;
        set => _itemsRoot = value;
    }

    public Vector2 WorldVelocity
    {
        get => _worldVelocity;
        set => _worldVelocity = value;
    }

    public IReadOnlyList<BackgroundScrollItem> Items => _items;

    public void OnUpdate()
    {
        if (_startPosition is null || _finishPosition is null)
        {
            return;
        }

        var (spanX, spanY) = Spans(_startPosition, _finishPosition);
        var dt = Host.Time.DeltaTime;
        var step = new Vector2(_worldVelocity.X * dt / spanX.length, _worldVelocity.Y * dt / spanY.length);
        foreach (var item in _items)
        {
            var p = new Vector2((item.Position.X + step.X) % 1f, (item.Position.Y + step.Y) % 1f);
            item.Position = p;
            item.Transform.SetXY(spanX.Lerp(p.X), spanY.Lerp(p.Y));
        }
    }

    internal static (RangeFloat X, RangeFloat Y) Spans(Transform start, Transform finish) =>
        (new RangeFloat(start.Position.X, finish.Position.X), new RangeFloat(start.Position.Y, finish.Position.Y));

    protected override void OnCreated()
    {
        _items.Clear();
        if (_startPosition is null || _finishPosition is null || _itemsRoot is null)
        {
            return;
        }

        var (spanX, spanY) = Spans(_startPosition, _finishPosition);
        var renderers = new List<Renderer>();
        _itemsRoot.SceneObject.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            var p = renderer.Transform.Position;
            _items.Add(new BackgroundScrollItem(renderer.Transform, new Vector2(spanX.UnLerp(p.X), spanY.UnLerp(p.Y))));
        }
    }
}
