using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.Core.Animations;

/// <summary>
/// An egg's motion. The egg remembers where it stood when it started (after its level placed it)
/// and springs back there when let go: a damped swing that crosses the spot and settles just short
/// of it. A new return replaces one in flight; a drag that begins stops it at once.
/// </summary>
public class EggAnimatorController : Behaviour, IEggAnimatorController
{
    private const float Epsilon = 0.01f;
    private Vector3 _defaultPosition;
    private bool _started;

    public float ReturnTime { get; set; } = 0.77f;

    public float Frequency { get; set; } = 1.1f;

    /// <summary>Where the egg springs back to: where it stood when it started.</summary>
    public Vector3 DefaultPosition => _defaultPosition;

    /// <summary>The controller's main tween: killed by every stop.</summary>
    protected Tween? MainTween { get; set; }

    /// <summary>
    /// The spring: the offset from the target swings with the frequency and decays so that at
    /// t = 1 what is left is about <paramref name="epsilon"/> long; t = 0 is the start itself.
    /// </summary>
    public static Vector3 DampedHarmonicMotion(Vector3 start, Vector3 target, float t, float frequency, float epsilon)
    {
        var offset = start - target;
        var length = offset.Length();
        if (length == 0f)
        {
            return target;
        }

        t = Math.Clamp(t, 0f, 1f);
        var decay = MathF.Pow(Math.Clamp(epsilon / length, 0f, 1f), t);
        var swing = MathF.Cos(frequency * 6.2831855f * t);
        return target + (offset * swing * decay);
    }

    /// <summary>Takes the egg's present place as the one it springs back to.</summary>
    public void CaptureDefaultPosition()
    {
        _defaultPosition = Transform.Position;
        _started = true;
    }

    public virtual void KillAll(bool cancelPromises) => KillMainTween(cancelPromises);

    public virtual void KillMainTween(bool cancelPromises)
    {
        if (cancelPromises)
        {
            SceneObject.CancelAllPromises();
        }

        MainTween?.Kill();
        MainTween = null;
    }

    public virtual void ReturnToDefaultPosition() => SceneObject.Promise(ReturnToDefaultPositionAsync, PromiseMode.Single);

    public async Promise ReturnToDefaultPositionAsync()
    {
        var timer = 0f;
        var start = Transform.Position;
        var end = _defaultPosition;
        while (timer < ReturnTime)
        {
            Transform.Position = DampedHarmonicMotion(start, end, timer / ReturnTime, Frequency, Epsilon);
            timer += Host.Time.DeltaTime;
            await Timeline.SkipFrame();
        }
    }

    protected override void OnStart()
    {
        if (!_started)
        {
            CaptureDefaultPosition();
        }
    }

    protected override void OnDestroyed() => KillAll(false);
}
