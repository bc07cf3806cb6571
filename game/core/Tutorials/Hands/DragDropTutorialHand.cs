/*
 * Moves a hand between two scene objects by placing it, on each late update, at the fraction
 * DragAmount of the way. Init stores the ends and shows the hand; the speed follows the current
 * distance until ForgetTargets drops them.
 */
using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Tumbli.Tutorials;

/// <summary>A hand that presses on one object and drags to another, again and again, following both while they move.</summary>
public sealed class DragDropTutorialHand : SpeedTutorialHandBase, IFactoryInit<DragDropTutorialHandArgs>, ILateUpdate
{
    private Transform? _dragStart;
    private Transform? _dragFinish;

    public void Init(DragDropTutorialHandArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _dragStart = args.DragStart;
        _dragFinish = args.DragFinish;
        Show();
        Rotate(args.Angle);
        // Places the hand on its way at once instead of leaving it at its old position until the
        // next late update.
        OnLateUpdate();
    }

    public override void EnableSpeed()
    {
        base.EnableSpeed();
        if (Ends() is { } ends)
        {
            UpdateSpeed(Vector3.Distance(ends.A, ends.B), float.Epsilon);
        }
    }

    public void OnLateUpdate()
    {
        if (Ends() is not { } ends)
        {
            ResetSpeed();
            return;
        }

        Transform.Position = ends.A + ((ends.B - ends.A) * Math.Clamp(DragAmount, 0f, 1f));
        // With float.Epsilon as the limit only a distance of zero takes the slowest speed, which
        // avoids dividing by zero.
        UpdateSpeed(Vector3.Distance(ends.A, ends.B), float.Epsilon);
    }

    protected override void ForgetTargets()
    {
        _dragStart = null;
        _dragFinish = null;
        ResetSpeed();
    }

    private (Vector3 A, Vector3 B)? Ends() =>
        IsAlive(_dragStart) && IsAlive(_dragFinish) ? (GetTutorialPosition(_dragStart!), GetTutorialPosition(_dragFinish!)) : null;
}
