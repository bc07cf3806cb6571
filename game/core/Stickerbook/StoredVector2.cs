using System.Numerics;

namespace EduTumbli.Stickerbook;

/// <summary>A position as the sticker-book record stores it: an object with the keys "x" and "y".</summary>
[Serializable]
public struct StoredVector2
{
    public float x;
    public float y;

    public StoredVector2(Vector2 value)
    {
        x = value.X;
        y = value.Y;
    }

    public readonly Vector2 ToVector2() => new(x, y);
}
