using EduTumbli.EduGames.Eggs.Core.DragDrop;

namespace EduTumbli.EduGames.Eggs.Core.Signals;

/// <summary>A drop took the right egg.</summary>
public sealed class EggsDropSuccessSignal(Drag incomingDrag, Drop targetDrop)
{
    public Drag IncomingDrag { get; } = incomingDrag;

    public Drop TargetDrop { get; } = targetDrop;
}
