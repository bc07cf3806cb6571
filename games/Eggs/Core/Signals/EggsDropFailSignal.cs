using EduTumbli.EduGames.Eggs.Core.Animations;
using EduTumbli.EduGames.Eggs.Core.DragDrop;

namespace EduTumbli.EduGames.Eggs.Core.Signals;

/// <summary>A drop refused an egg that was let go over it.</summary>
public sealed class EggsDropFailSignal(Drag drag, IEggAnimatorController? animatorController)
{
    public Drag Drag { get; } = drag;

    public IEggAnimatorController? AnimatorController { get; } = animatorController;
}
