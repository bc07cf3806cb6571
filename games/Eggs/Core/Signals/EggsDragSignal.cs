using EduTumbli.EduGames.Eggs.Core.DragDrop;

namespace EduTumbli.EduGames.Eggs.Core.Signals;

/// <summary>A drag of an egg has begun.</summary>
public sealed class EggsDragSignal(Drag drag)
{
    public Drag Drag { get; } = drag;
}
