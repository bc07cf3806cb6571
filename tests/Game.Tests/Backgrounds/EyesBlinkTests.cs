/*
 * Checks the blink controller by stepping a test world and watching which of two sprite objects is
 * active. Both bounds of the wait are one second, so the random wait is fixed and blinks fall at
 * known step counts.
 */
using EduTumbli.Backgrounds;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.Backgrounds;

/// <summary>A background creature's blink: the closed eyes show for a moment after each wait, and a blink asked for starts the waits again.</summary>
public sealed class EyesBlinkTests : IDisposable
{
    private const float Dt = 0.05f;

    private readonly TestWorld _world = new();
    private readonly EyesBlinkController _eyes;
    private readonly SpriteRenderer _open;
    private readonly SpriteRenderer _closed;

    public EyesBlinkTests()
    {
        var owl = _world.Create("Owl");
        _open = _world.Host.CreateObject("Open", owl.Transform).AddComponent<SpriteRenderer>();
        _closed = _world.Host.CreateObject("Closed", owl.Transform).AddComponent<SpriteRenderer>();
        _closed.SceneObject.SetActive(false);
        _eyes = owl.AddComponent<EyesBlinkController>();
        (_eyes.EyesOpen, _eyes.EyesClosed) = (_open, _closed);
        (_eyes.BlinkTimeoutMin, _eyes.BlinkTimeoutMax) = (1f, 1f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Both halves of the swap are required, so a frame showing both sprites or neither does not
    /// count as closed.
    /// </summary>
    private bool Closed => _closed.SceneObject.ActiveSelf && !_open.SceneObject.ActiveSelf;

    [Fact]
    public void The_eyes_close_after_the_wait_for_the_blink_time_and_open_again()
    {
        // 19 steps are 0.95 s, 21 are 1.05 s and 25 are 1.25 s. The checks keep clear of exactly 1
        // s, where rounding could move the blink by a frame.
        _world.Steps(19, Dt);
        Assert.False(Closed);
        _world.Steps(2, Dt);
        Assert.True(Closed);
        _world.Steps(4, Dt);
        Assert.False(Closed);
        Assert.True(_open.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_blink_asked_for_shows_the_eyes_at_once_and_starts_the_wait_again()
    {
        _world.Steps(15, Dt);
        _eyes.Blink(true);
        Assert.True(Closed);

        // The wait starts over at 0.75 s, so the next blink is due at about 1.75 s: still open at
        // 1.5 s, closed at 1.8 s.
        _eyes.Blink(false);
        _world.Steps(15, Dt);
        Assert.False(Closed);
        _world.Steps(6, Dt);
        Assert.True(Closed);
    }
}
