using EduTumbli.EduGames.Eggs.Core.DragDrop;

namespace EduTumbli.EduGames.Eggs.Core.Signals;

/// <summary>A tap-only egg was tapped.</summary>
public sealed class EggsTouchSignal(Drag drag)
{
    public Drag Drag { get; } = drag;
}
