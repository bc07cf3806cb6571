using System.Numerics;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// A letter's cloud: when the letter flies into its place the cloud stops drifting with the
/// opening and puffs; when it lands, the cloud behind the letter melts away.
/// </summary>
public sealed class DraggingCloudController : Behaviour
{
    private DraggableItem? _draggable;

    public Transform? View { get; set; }

    /// <summary>What melts when the letter has landed; nothing melts when unset.</summary>
    public SceneObject? HidingObject { get; set; }

    public float HideTime { get; set; } = 0.5f;

    public float PunchPower { get; set; } = 0.3f;

    public int PunchVibrato { get; set; } = 3;

    public float FinalScale { get; set; }

    protected override void OnStart()
    {
        _draggable = SceneObject.GetComponent<DraggableItem>();
        if (_draggable is not null)
        {
            _draggable.FinalMoveStart += OnFinalMoveStart;
            _draggable.FinalMoveComplete += OnFinalMoveComplete;
        }
    }

    protected override void OnDestroyed()
    {
        if (_draggable is not null)
        {
            _draggable.FinalMoveStart -= OnFinalMoveStart;
            _draggable.FinalMoveComplete -= OnFinalMoveComplete;
        }
    }

    private void OnFinalMoveStart()
    {
        if (SceneObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        Transform.LocalScale = Vector3.One;
        _ = View?.DoPunchScale(Vector3.One * PunchPower, HideTime, PunchVibrato, 1f);
    }

    private void OnFinalMoveComplete() => _ = HidingObject?.Transform.DoScale(Vector3.One * FinalScale, HideTime);
}
