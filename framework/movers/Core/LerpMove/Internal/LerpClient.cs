namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>A plain value holder, used as the target of entries and joints.</summary>
public sealed class LerpClient<T> : ILerpClient<T>
{
    public LerpClient()
    {
    }

    public LerpClient(T value)
    {
        lerpPosition = value;
    }

    public T lerpPosition { get; set; } = default!;
}
