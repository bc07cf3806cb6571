using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>
/// Endless scrolling of background art along x: every renderer under the items root moves toward the
/// finish marker at <see cref="WorldVelocity"/> world units per second and jumps back to the start
/// marker when it gets there, keeping its distance to the others. The markers are read every frame.
/// </summary>
public sealed class BackgroundHorizontalScroll : Behaviour, IUpdate
{
    private Transform? _startPosition;
    private Transform? _finishPosition;
    private Transform? _itemsRoot;
    private float _worldVelocity = 1f;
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

    public float WorldVelocity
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

        var span = new RangeFloat(_startPosition.Position.X, _finishPosition.Position.X);
        var step = _worldVelocity * Host.Time.DeltaTime / span.length;
        foreach (var item in _items)
        {
            var x = (item.Position.X + step) % 1f;
            item.Position = item.Position with { X = x };
            item.Transform.SetX(span.Lerp(x));
        }
    }

    protected override void OnCreated()
    {
        _items.Clear();
        if (_startPosition is null || _finishPosition is null || _itemsRoot is null)
        {
            return;
        }

        var span = new RangeFloat(_startPosition.Position.X, _finishPosition.Position.X);
        var renderers = new List<Renderer>();
        _itemsRoot.SceneObject.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            _items.Add(new BackgroundScrollItem(renderer.Transform, new System.Numerics.Vector2(span.UnLerp(renderer.Transform.Position.X), 0f)));
        }
    }
}
