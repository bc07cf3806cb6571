using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Shared.Effects;

/// <summary>
/// The lid of a present that opens on several taps: each tap that counted springs it a notch off the box
/// and tilts it a little further, and there it stays until the next one, so the child sees every tap
/// bring the opening nearer. The last notch stops short of the opening, which is the present's own.
/// </summary>
public static class LidNotch
{
    /// <summary>How long the lid takes to spring to its notch.</summary>
    public const float Duration = 0.3f;

    /// <summary>
    /// Sends <paramref name="lid"/> to the notch of <paramref name="taps"/> of <paramref name="tapsToOpen"/>
    /// above <paramref name="closed"/>, its closed place: <paramref name="height"/> world units and
    /// <paramref name="degrees"/> of tilt at the full opening, in equal shares a tap.
    /// </summary>
    public static Tweener<Vector3> Lift(Transform lid, Vector3 closed, int taps, int tapsToOpen, float height, float degrees, SceneObject link)
    {
        ArgumentNullException.ThrowIfNull(lid);
        var share = tapsToOpen > 0 ? Math.Clamp((float)taps / tapsToOpen, 0f, 1f) : 1f;
        TweenManager.Of(lid.SceneObject.Host).Kill(lid, complete: true);
        _ = lid.DoLocalRotate(new Vector3(0f, 0f, degrees * share), Duration).SetLink(link);
        return lid.DoLocalMove(closed + new Vector3(0f, height * share, 0f), Duration).SetEase(Ease.OutBack).SetLink(link);
    }
}
