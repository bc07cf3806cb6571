using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A bath thing the child drags: shown and hidden by its bool animator, sent home by its animator when it is not taken.</summary>
public sealed class Draggable : BathThing
{
    protected override string Kind => "bath thing";

    private DraggableAnimator Mover => DraggableAnimator ?? throw new InvalidOperationException($"The bath thing '{Name}' has no animator.");

    /// <summary>Jumps onto <paramref name="target"/>'s height, its x kept within [<paramref name="minX"/>, <paramref name="maxX"/>].</summary>
    public async Promise Drop(Transform target, float minX, float maxX)
    {
        ArgumentNullException.ThrowIfNull(target);
        Transform.Parent = target;
        var to = target.Position;
        var x = Math.Clamp(Transform.Position.X, minX, maxX);
        await Transform.DoJump(new Vector3(x, to.Y, to.Z), JumpPower, 1, DropTime).ToPromise();
    }

    public Promise MoveTowardsPosition(Vector3 position) => Mover.MoveTowardsPosition(position);

    public Promise MoveTowardsTransform(Transform target) => Mover.MoveTowardsTransform(target);

    public void Use() => Mover.Use();

    public void ShowWaterBorder() => Mover.StartFloat();

    public void HideWaterBorder() => Mover.EndFloat();

    /// <summary>Taken by the finger, it also stops floating on the water.</summary>
    protected override void OnTaken()
    {
        Mover.KillAnimations();
        Mover.EndFloat();
    }

    protected override void OnReturned()
    {
        Mover.ReturnToDefaultPosition();
        Mover.EndFloat();
    }
}
