using Tumbli.Engine.Tweening;

namespace Galvor.Core.Asyncs;

public static class TweenExtensions
{
    /// <summary>Lets a routine await a tween directly (see <see cref="TweenAwaiter"/>).</summary>
    public static TweenAwaiter GetAwaiter(this Tween tween) => new(tween);
}
