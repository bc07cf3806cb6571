/*
 * Animates a piece's scale by handing targets to one joint, which the injected LerpMoverService
 * provides. Construct must run before the joint is first needed, since Create throws without the
 * service. Drag events from the DragDrop on the same object then choose the target, but only
 * between Enable and Disable.
 */
using System.Numerics;
using Galvor.Game.Movers;
using Galvor.Game.Movers.Core;
using Galvor.Game.Movers.Core.LerpMove;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// Grows a piece while it is dragged and eases it back afterwards, through the scene's mover. It
/// does nothing to drags until <see cref="Enable"/>; <see cref="Disable"/> eases the piece to its
/// placed scale and stops reacting again.
/// </summary>
public sealed class DragDropLerpScale : Behaviour
{
    private LerpMoverService? _lerpMoverService;
    private LerpJoint<Vector3>? _joint;
    /// <summary>
    /// Separate from the component's own Enabled: it only decides whether drag events change the
    /// target.
    /// </summary>
    private bool _enabled;

    public float DefaultScale { get; set; } = 1f;

    public float DragScale { get; set; } = 1.1f;

    public float DisableScale { get; set; } = 1f;

    public float k { get; set; } = 20f;

    public float eps { get; set; } = 0.001f;

    public bool IsOn => _enabled;

    [Inject]
    public void Construct(LerpMoverService lerpMoverService) => _lerpMoverService = lerpMoverService;

    /// <summary>
    /// Adds a new joint on each call, so the other methods go through EnsureJoint. k and eps are
    /// copied here; setting them later doesn't reach an existing joint.
    /// </summary>
    public void Create()
    {
        var service = _lerpMoverService ?? throw new InvalidOperationException($"'{Name}' has no mover service: the scene's installer binds it.");
        _joint = service.AddJoint(new LerpClientScaleTransform(Transform));
        _joint.config.k = k;
        _joint.config.eps = eps;
    }

    public void Enable()
    {
        EnsureJoint();
        _enabled = true;
        _joint!.SetTargetPosition(DefaultScale * Vector3.One);
    }

    public void Disable()
    {
        EnsureJoint();
        // With the flag cleared, a drag still running can't replace this target when it ends.
        _joint!.SetTargetPosition(DisableScale * Vector3.One);
        _enabled = false;
    }

    protected override void OnCreated()
    {
        if (TryGetComponent<DragDrop>(out var dragDrop))
        {
            dragDrop.beginDrag += DragDropOnBeginDrag;
            dragDrop.endDrag += DragDropOnEndDrag;
        }
    }

    private void DragDropOnBeginDrag(DragDropEventArgs args)
    {
        EnsureJoint();
        if (_enabled)
        {
            // With the defaults the target goes from 1 to 1.1 on each axis, and back to 1 at the
            // drag's end.
            _joint!.SetTargetPosition(DragScale * Vector3.One);
        }
    }

    private void DragDropOnEndDrag(DragDropEventArgs args)
    {
        EnsureJoint();
        if (_enabled)
        {
            _joint!.SetTargetPosition(DefaultScale * Vector3.One);
        }
    }

    private void EnsureJoint()
    {
        if (_joint is null)
        {
            Create();
        }
    }
}
