/*
 * Steps a card through its move, hide and bounce animations and checks its position, its scale and
 * whether the returned tasks are done. Stepping the host moves an animation on, while stopping one
 * takes effect inside the call that starts the next, with no frame between.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>One card animation at a time: a new one stops the running one where it stands, and whoever waited for it goes on.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CardAnimatorTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_hide_during_a_move_stops_the_move_where_it_is_and_its_waiter_resumes_at_once()
    {
        var card = _host.CreateObject("Card").Transform;
        var animator = new ItemCardAnimator(new FindExtraConfig(), card);
        var move = animator.PlayMoveTo(new Vector3(10f, 0f, 0f));
        _host.Step(0.1f);
        var stoppedAt = card.Position;

        var hide = animator.PlayHide();

        Assert.True(move.GetAwaiter().IsCompleted);
        Assert.False(hide.GetAwaiter().IsCompleted);
        Assert.InRange(stoppedAt.X, 0.1f, 9.9f);
        // Thirty frames of 0.02 make 0.6 seconds, time enough for the hide to end. A move still
        // running would have carried the card away from where it stopped.
        for (var i = 0; i < 30; i++)
        {
            _host.Step(0.02f);
        }

        Assert.Equal(stoppedAt, card.Position);
        Assert.True(hide.GetAwaiter().IsCompleted);
        Assert.Equal(Vector3.Zero, card.LocalScale);
    }

    [Fact]
    public void A_kill_before_any_animation_does_nothing_and_a_bounce_ends_at_the_base_scale()
    {
        var card = _host.CreateObject("Card").Transform;
        card.LocalScale = new Vector3(2f, 2f, 1f);
        var animator = new ItemCardAnimator(new FindExtraConfig(), card);
        animator.KillAnimation();

        var bounce = animator.PlayBounce();
        _host.Step(0.3f);
        // The bounce works from the card's own scale: 2 * 1.1 = 2.2 at 0.3 seconds. The 0.4
        // seconds that follow must bring it back to 2, not to 1.
        Assert.Equal(2.2f, card.LocalScale.X, 2);
        for (var i = 0; i < 20; i++)
        {
            _host.Step(0.02f);
        }

        Assert.True(bounce.GetAwaiter().IsCompleted);
        Assert.Equal(new Vector3(2f, 2f, 1f), card.LocalScale);
    }
}
