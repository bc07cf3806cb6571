using System.Numerics;

namespace Galvor.Fx.Sprites;

/// <summary>
/// Scrolls the objects marked by a <typeparamref name="T"/> component under the items root by an
/// offset its owner sets (<see cref="WorldOffset"/>, then <see cref="UpdateScroll"/>): items keep their
/// arrangement and wrap from the finish marker back to the start.
/// </summary>
public class BackgroundScrollOffset<T> : BackgroundScrollCore<T>
    where T : class
{
    private Vector2 _worldOffset;

    public Vector2 WorldOffset
    {
        get => _worldOffset;
        set => _worldOffset = value;
    }

    public void UpdateScroll()
    {
        if (!TryGetSpans(out var spanX, out var spanY))
        {
            return;
        }

        var sizeX = spanX.length;
        var sizeY = spanY.length;
        NormalizeOffset(sizeX, sizeY);
        foreach (var item in Items)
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
