using EduTumbli.EduGames.Eggs.Core.DragDrop;

namespace EduTumbli.EduGames.Eggs.Core.Signals;

/// <summary>A drag of an egg has ended: every drop tests it.</summary>
public sealed class EggsDropSignal(Drag drag)
{
    public Drag Drag { get; } = drag;
}
