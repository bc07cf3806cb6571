using System.Numerics;
using System.Runtime.CompilerServices;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

/// <summary>
/// A tween dies with the object it moves, playing, paused or an endless loop, and then no longer
/// holds it: a paused one stayed in the manager for the run, and with it its object and the whole
/// scene the object was in.
/// </summary>
public class TargetGoneTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, -1)]
    [InlineData(true, -1)]
    public void A_tween_whose_object_is_destroyed_is_killed_and_lets_the_object_go(bool paused, int loops)
    {
        using var fixture = new TweenFixture();
        var target = MoveAndDestroy(fixture, paused, loops);

        // The destruction is carried out at the end of this frame; the next frame's tweens see it.
        fixture.Step(0.1f, frames: 2);

        Assert.Equal(0, fixture.Tweens.ActiveCount);
        fixture.Step(0.1f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(target.IsAlive);
    }

    /// <summary>Out of this method only the tween, through the manager, may hold the object.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MoveAndDestroy(TweenFixture fixture, bool paused, int loops)
    {
        var moved = fixture.CreateObject();
        var tween = moved.Transform.DoMove(new Vector3(5f, 0f, 0f), 1f).SetLoops(loops == 0 ? 1 : loops);
        fixture.Step(0.1f);
        if (paused)
        {
            tween.Pause();
        }

        moved.Destroy();
        Assert.Equal(1, fixture.Tweens.ActiveCount);
        return new WeakReference(moved);
    }
}
