/*
 * Supplies derived event components with a hit test on the object's Collider2D, an interactive
 * state, and the animation and audio settings handed over by SetNodeBuildArgs. The collider is
 * found on creation and looked up again when the cached one is no longer alive.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Galvor.Controls.Layout;

/// <summary>The base of the components that make a 2D collider answer touches through the layout: hit exactly where the collider covers the point, with no margin.</summary>
public abstract class LayoutCollider2D : Behaviour, ILayoutInteractionEvents, IUpdateInteractive, IUpdateVisible
{
    private bool _interactive = true;
    private Collider2D? _collider;
    private bool _interactiveControl = true;
    private bool _visibleControl = true;

    public ScaleTweenAnimatorArgs? ScaleTweenAnimatorArgs { get; private set; }

    public LayoutAudio? LayoutAudio { get; private set; }

    public bool IsInteractive
    {
        // All three flags must be on, and the setter changes only the first: setting true on a
        // hidden control still reads false.
        get => _interactive && _interactiveControl && _visibleControl;
        set => _interactive = value;
    }

    public Collider2D? Collider => EngineObject.IsAlive(_collider) ? _collider : _collider = GetComponent<Collider2D>();

    /// <summary>
    /// Drops Z and tests in the XY plane; without a collider no point is hit.
    /// </summary>
    public bool IncludeWorldPoint(Vector3 worldPoint, float excess) =>
        Collider is { } collider && collider.OverlapPoint(new Vector2(worldPoint.X, worldPoint.Y));

    public void SetNodeBuildArgs(LayoutNodeBuildArgs args)
    {
        ScaleTweenAnimatorArgs = args.ScaleTweenAnimatorArgs;
        LayoutAudio = args.LayoutAudio;
    }

    public void UpdateInteractive(bool interactive) => _interactiveControl = interactive;

    public void UpdateVisible(bool visible) => _visibleControl = visible;

    protected override void OnCreated() => _collider = GetComponent<Collider2D>();
}
