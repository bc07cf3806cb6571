using System.Numerics;
using Galvor.Game.Movers.Core;
using Galvor.Game.Movers.Core.LerpMove;
using Galvor.Game.Movers.Core.LerpMove.Internal;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// A position provider that the piece follows smoothly: writing the position sets the target, and
/// each frame the piece glides a share of the way towards it. Enabled again, it starts from where
/// the piece is, so it never jumps to an old target. While the finger drags the piece (a drag
/// component beside it) the piece stays right under the finger: a piece that trailed behind would
/// touch and be judged by the places it passes instead of the one it is dropped on; it glides on
/// every other move (its flight out, its way back, onto its place).
/// </summary>
public sealed class DragDropLerpPosition : DragDropPosition, IUpdate
{
    private LerpJoint<Vector3>? _joint;
    private LerpEntry<Vector3>? _entry;

    public LerpConfig LerpConfig { get; set; } = new() { k = 30f };

    public override Vector3 position
    {
        get => Joint.target.lerpPosition;
        set => Joint.SetTargetPosition(value);
    }

    private LerpJoint<Vector3> Joint
    {
        get
        {
            if (_joint is null)
            {
                _entry = new LerpEntry<Vector3>(new LerpClientTransform(Transform), new LerpClient<Vector3>(Transform.Position), LerpConfig);
                _joint = new LerpJoint<Vector3>(_entry);
            }

            return _joint;
        }
    }

    public void OnUpdate() => _entry?.Update(Host.Time.DeltaTime);

    public bool FollowsFingerExactly { get; set; } = true;

    protected override void OnCreated()
    {
        _ = Joint;
        if (TryGetComponent<DragDrop>(out var dragDrop))
        {
            dragDrop.drag += _ =>
            {
                if (FollowsFingerExactly)
                {
                    Joint.Apply();
                }
            };
        }
    }

    protected override void OnEnabled() => Joint.SetTargetPosition(Transform.Position);
}
