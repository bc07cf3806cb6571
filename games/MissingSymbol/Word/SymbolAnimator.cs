using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A letter's motion: its bounce, its move into the gap, and its swing home, a damped oscillation
/// about the place it hangs at whose amplitude falls from where it was let go to 0.01 in
/// <see cref="ReturnTime"/>.
/// </summary>
public sealed class SymbolAnimator : Behaviour
{
    private const float Epsilon = 0.01f;

    private Vector3 _defaultPosition;

    public Animator? Animator { get; set; }

    public string BounceTrigger { get; set; } = "Bounce";

    public string DragState { get; set; } = "Drag";

    public string IdleState { get; set; } = "Idle";

    public float ReturnTime { get; set; } = 1f;

    public float PlaceTime { get; set; } = 1f;

    /// <summary>Full oscillations during the swing home.</summary>
    public float Frequency { get; set; } = 2f;

    /// <summary>Where the letter hangs at rest.</summary>
    public Vector3 DefaultPosition => _defaultPosition;

    /// <summary>
    /// The point at share <paramref name="t"/> (clamped to [0, 1]) of a swing from
    /// <paramref name="start"/> about <paramref name="target"/>: the offset turns
    /// <paramref name="frequency"/> times while it shrinks from its full length to
    /// <paramref name="epsilon"/>. A swing that starts at its target stays there.
    /// </summary>
    public static Vector3 DampedHarmonicMotion(Vector3 start, Vector3 target, float t, float frequency, float epsilon)
    {
        var d = start - target;
        var time = Math.Clamp(t, 0f, 1f);
        var length = d.Length();
        var a = length > 0f ? Math.Clamp(epsilon / length, 0f, 1f) : 1f;
        return target + (d * MathF.Cos(2f * MathF.PI * frequency * time) * MathF.Pow(a, time));
    }

    /// <summary>Takes where the letter stands now as its home; the scene builder calls it once the letter hangs there.</summary>
    public void RecordDefault() => _defaultPosition = Transform.Position;

    public void Disable() => Animator?.Play(DragState);

    public void Bounce() => Animator?.SetTrigger(BounceTrigger);

    /// <summary>Stops every move of the letter, the swing home included, and holds it as dragged.</summary>
    public void KillAnimations()
    {
        TweenManager.Of(Host).Kill(Transform);
        SceneObject.CancelAllPromises();
        Animator?.Play(DragState);
    }

    public void Place(Vector3 position)
    {
        TweenManager.Of(Host).Kill(Transform);
        Transform.DoMove(position, PlaceTime);
    }

    public void ReturnToDefaultPosition()
    {
        Animator?.Play(IdleState);
        SceneObject.Promise(ReturnToDefaultPositionAsync, PromiseMode.Single);
    }

    public async Promise ReturnToDefaultPositionAsync()
    {
        var timer = 0f;
        var start = Transform.Position;
        while (timer < ReturnTime)
        {
            Transform.Position = DampedHarmonicMotion(start, _defaultPosition, timer / ReturnTime, Frequency, Epsilon);
            timer += Host.Time.DeltaTime;
            await Timeline.SkipFrame();
        }
    }
}
