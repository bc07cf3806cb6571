/*
 * Checks when a scroll screen shows and hides its tiles, on a stage whose clock the tests step by
 * hand. The constructor puts a screen, its scroll view and twelve animated tiles on the stage,
 * then starts it. Each test calls the animator and reads the shown flag of the tiles, where time
 * matters through Cascade, which steps frames of 0.05 s, so delays are asserted as frame numbers.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core;
using Galvor.Framework.Tests.Controls;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

public sealed class ScrollScreenAnimatorTests : IDisposable
{
    private readonly LayoutStage _stage = new();
    private readonly ScrollScreenAnimator _animator;
    private readonly List<CascadeTile> _tiles = [];

    /// <summary>A screen whose 8 × 4 unit scroll view holds 8 tiles in view (the last just past its right edge, within the excess) and 4 far to the right.</summary>
    public ScrollScreenAnimatorTests()
    {
        var screen = _stage.Host.CreateObject("Screen", _stage.Root.Transform);
        DialogAnimations.Attach(screen, DialogAnimations.Fade("Screen", 0.1f));
        screen.AddComponent<BoolAnimator>();
        _animator = screen.AddComponent<ScrollScreenAnimator>();
        _animator.ScrollView = _stage.Box("ScrollView", new Vector2(800f, 400f));
        for (var i = 0; i < 12; i++)
        {
            var tile = _stage.Host.CreateObject($"Tile{i}", screen.Transform);
            // Tiles 0 to 6 stand one unit apart from -3.5 to 2.5, tile 7 at 4.05, and tiles 8 to
            // 11 at 18 to 21.
            tile.Transform.Position = new Vector3(i < 7 ? -3.5f + i : i == 7 ? 4.05f : 10f + i, 0f, 0f);
            DialogAnimations.Attach(tile, DialogAnimations.Fade(tile.Name, 0.1f));
            tile.AddComponent<BoolAnimator>();
            _tiles.Add(tile.AddComponent<CascadeTile>());
        }

        _stage.Start();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>The frame at which each tile was first set shown, counted from the show.</summary>
    private int[] Cascade(int frames)
    {
        // -1 marks a tile not shown yet; only the first frame is kept, so a tile hidden later
        // keeps its number.
        var shownAt = Enumerable.Repeat(-1, _tiles.Count).ToArray();
        for (var frame = 1; frame <= frames; frame++)
        {
            _stage.Step(0.05f);
            for (var i = 0; i < _tiles.Count; i++)
            {
                if (shownAt[i] < 0 && _tiles[i].Animator.boolValue)
                {
                    shownAt[i] = frame;
                }
            }
        }

        return shownAt;
    }

    [Fact]
    public void An_animated_show_switches_the_tiles_out_of_view_at_once_two_frames_in_and_pops_the_ones_in_view_in_order_0_15_s_apart()
    {
        var show = _animator.ShowAsync(true);
        // The show is complete before a single frame passes, so awaiting it does not wait for the
        // cascade.
        Assert.True(show.GetAwaiter().IsCompleted);

        var shownAt = Cascade(40);

        // At 0.05 s a frame, 0.15 s is three frames: tile i comes at frame 2 + 3i, so tile 7 comes
        // at 23, well within the 40 stepped.
        Assert.Equal([2, 5, 8, 11, 14, 17, 20, 23], shownAt[..8]);
        Assert.Equal([2, 2, 2, 2], shownAt[8..]);
    }

    [Fact]
    public void A_hide_during_the_show_cascade_cuts_it_off_and_hides_every_tile()
    {
        _animator.ShowAsync(true);
        // Nine frames bring in the tiles due at 2, 5 and 8; the 30 after the hide run past frame
        // 23, where an uncut cascade would have shown the last one.
        Cascade(9);
        _animator.HideAsync(true);
        Cascade(30);

        Assert.All(_tiles, tile => Assert.False(tile.Animator.boolValue));
    }

    [Fact]
    public void A_show_without_animation_shows_the_screen_and_every_tile_at_once()
    {
        _animator.ShowAsync(false);

        Assert.All(_tiles, tile => Assert.True(tile.Animator.boolValue));
        Assert.True(_animator.GetComponent<BoolAnimator>()!.boolValue);
    }

    private sealed class CascadeTile : Behaviour, IScrollItemAnimator
    {
        public bool ForceVisible => false;

        public BoolAnimator Animator => GetComponent<BoolAnimator>()!;
    }
}
