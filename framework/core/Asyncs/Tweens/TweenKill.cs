using Tumbli.Engine.Tweening;

namespace Galvor.Core.Asyncs;

internal static class TweenKill
{
    /// <summary>Kills, without completing, every tween under the tween's id and then the tween itself.</summary>
    public static void WithoutCompleting(Tween tween)
    {
        if (tween.Id is { } id)
        {
            tween.Manager.Kill(id, complete: false);
        }

        tween.Kill(complete: false);
    }
}
