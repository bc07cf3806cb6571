using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// The little bear who watches the child: it bobs while it walks, stands still, nods at a right
/// tap and shakes its head at a wrong one. <see cref="Root"/> is what walks; the body nods and shakes
/// within it. One motion at a time: each kills the one before.
/// </summary>
public sealed class TouchSymbolCharacterController : Behaviour
{
    private Tween? _tween;

    public Transform Root => Transform;

    public Transform? Body { get; set; }

    /// <summary>The state the character was last put in: "walk", "stop", "yes" or "no".</summary>
    public string LastTrigger { get; private set; } = string.Empty;

    public int YesCount { get; private set; }

    public int NoCount { get; private set; }

    public void InitCharacter() => Stop();

    public void Walk()
    {
        var body = Begin("walk");
        _tween = body.DoLocalMove(new Vector3(0f, 0.18f, 0f), 0.2f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetLink(body.SceneObject);
    }

    public void Stop() => Begin("stop");

    public void Yes()
    {
        YesCount++;
        var body = Begin("yes");
        _tween = body.DoPunchScale(new Vector3(0.08f, -0.12f, 0f), 0.6f, 4).SetLink(body.SceneObject);
    }

    public void No()
    {
        NoCount++;
        var body = Begin("no");
        _tween = body.DoPunchRotation(new Vector3(0f, 0f, 12f), 0.6f, 6).SetLink(body.SceneObject);
    }

    protected override void OnDestroyed() => _tween?.Kill();

    private Transform Begin(string trigger)
    {
        LastTrigger = trigger;
        _tween?.Kill();
        _tween = null;
        var body = Body ?? Transform;
        (body.LocalPosition, body.LocalRotation, body.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return body;
    }
}
