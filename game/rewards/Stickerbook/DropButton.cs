using Tumbli.Engine.Core;

namespace EduTumbli.Stickerbook;

/// <summary>Where a held sticker is thrown away: within <see cref="Radius"/> of the button's middle on both axes.</summary>
public sealed class DropButton : Behaviour
{
    public float Radius { get; set; } = 0.5f;

    public bool TargetInZone(StickerbookDraggableElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var d = element.Transform.Position - Transform.Position;
        return MathF.Abs(d.X) < Radius && MathF.Abs(d.Y) < Radius;
    }
}
