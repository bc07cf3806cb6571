using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A biscuit: fed to the animal it is eaten, flies home unseen and comes back a while later; <see cref="Type"/> is the feeling it gives.</summary>
public sealed class Biscuit : UsableThing
{
    /// <summary>Which of the animal's emotions this biscuit shows.</summary>
    public int Type { get; set; }

    protected override string Kind => "biscuit";

    public async Promise MoveTowardsTransform(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Item.Disable();
        Transform.Parent = target;
        await Transform.DoJump(target.Position, JumpPower, 1, DropTime).ToPromise();
    }

    /// <summary>Taken by the finger, it also stops floating.</summary>
    protected override void OnTaken()
    {
        base.OnTaken();
        DraggableAnimator?.EndFloat();
    }
}
