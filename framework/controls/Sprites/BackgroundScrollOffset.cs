using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Fx.Sprites;

/// <summary>
/// Scrolls the objects marked by a <typeparamref name="T"/> component under the items root by an
/// offset its owner sets (<see cref="WorldOffset"/>, then <see cref="UpdateScroll"/>): items keep their
/// arrangement and wrap from the finish marker back to the start.
/// </summary>
public class BackgroundScrollOffset<T> : Behaviour
    where T : class
{
    private Transform? _startPosition;
    private Transform? _finishPosition;
    private Transform? _itemsRoot;
    private readonly List<BackgroundScrollItem> _items = [];
    private Vector2 _worldOffset;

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

    public Vector2 WorldOffset
    {
        get => _worldOffset;
        set => _worldOffset = value;
    }

    public IReadOnlyList<BackgroundScrollItem> Items => _items;

    public void UpdateScroll()
    {
        if (_startPosition is null || _finishPosition is null)
        {
            return;
        }

        var (spanX, spanY) = BackgroundScroll.Spans(_startPosition, _finishPosition);
        var sizeX = spanX.length;
        var sizeY = spanY.length;
        NormalizeOffset(sizeX, sizeY);
        foreach (var item in _items)
        {
            var p = new Vector2((_worldOffset.X / sizeX + item.OriginPosition.X) % 1f, (_worldOffset.Y / sizeY + item.OriginPosition.Y) % 1f);
            item.Position = p;
            var position = item.Transform.Position;
            item.Transform.Position = new Vector3(spanX.Lerp(p.X), spanY.Lerp(p.Y), position.Z);
        }
    }

    /// <summary>Brings each offset into 0..size, both ends included. A size of 0 (markers that coincide on an axis) cannot hold an offset, so nothing is done for it.</summary>
    public void NormalizeOffset(float sizeX, float sizeY)
    {
        if (sizeX == 0f || sizeY == 0f || !float.IsFinite(sizeX) || !float.IsFinite(sizeY))
        {
            return;
        }

        _worldOffset = new Vector2(Normalize(_worldOffset.X, sizeX), Normalize(_worldOffset.Y, sizeY));
    }

    protected override void OnCreated()
    {
        _items.Clear();
        if (_startPosition is null || _finishPosition is null || _itemsRoot is null)
        {
            return;
        }

        var (spanX, spanY) = BackgroundScroll.Spans(_startPosition, _finishPosition);
        var marked = new List<T>();
        _itemsRoot.SceneObject.GetComponentsInChildren(marked);
        foreach (var mark in marked)
        {
            if (mark is Component component)
            {
                var p = component.Transform.Position;
                _items.Add(new BackgroundScrollItem(component.Transform, new Vector2(spanX.UnLerp(p.X), spanY.UnLerp(p.Y))));
            }
        }
    }

    private static float Normalize(float offset, float size)
    {
        size = MathF.Abs(size);
        if (!float.IsFinite(offset))
        {
            return offset;
        }

        // The remainder does in one step what repeated adding or subtracting of the size would.
        if (offset < 0f)
        {
            offset %= size;
            if (offset < 0f)
            {
                offset += size;
            }
        }
        else if (offset > size)
        {
            offset %= size;
            if (offset == 0f)
            {
                offset = size;
            }
        }

        return offset;
    }
}
