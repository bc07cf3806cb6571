/*
 * Plays the box reward screen from its opening to its close on a stage stepped by hand. Push opens
 * the letter and puts the screen over it, the test taps and steps, and Finish presses the complete
 * button and waits for the reward animation to end. The step counts are part of the checks: they
 * leave time for the opening and bound the moment the button appears.
 */
using EduTumbli.MetaGame.Rewards;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>The box screen as the menu builds it: which presentation shows, the card pick, the wait for the child.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BoxRewardScreenTests : IDisposable
{
    private readonly RewardGrantStage _stage = new();
    /// <summary>
    /// One sprite instance for the whole test, so Assert.Same can show that the cards carry the
    /// payload's preview.
    /// </summary>
    private readonly Sprite _preview = Sprite.Create(new Texture2D(4, 4));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_tapped_card_turns_over_the_others_burn_and_only_then_the_complete_button_comes()
    {
        var screen = Push(RewardType.Sticker);
        // Lets the opening play out; the complete button must still be hidden because no card has
        // been picked.
        _stage.World.Steps(120);
        Assert.False(screen.CompleteButtonAnimator!.boolValue);
        var cards = screen.RewardCards;
        Assert.Equal(BoxRewardScreenTemplate.CardCount, cards.Count);
        Assert.All(cards, c => Assert.Same(_preview, c.Sprite!.SpriteRenderer.Sprite));

        cards[1].PointerEvents!.OnPointerClick(new PointerEventData());
        // A second tap in the same frame must be ignored: card 1 turns and is sorted in front, and
        // card 2 burns like card 0.
        cards[2].PointerEvents!.OnPointerClick(new PointerEventData());
        _stage.World.Step();

        Assert.Equal([0, 1, 0], cards.Select(c => c.Group!.SortingOrder));
        Assert.True(cards[0].Animator!.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Burn"));
        Assert.True(cards[2].Animator!.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Burn"));
        Assert.True(cards[1].Animator!.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Rotate"));
        // The button is still hidden 31 steps after the taps and shown after 43, so it comes in
        // between, once the cards have had time to play.
        _stage.World.Steps(30);
        Assert.False(screen.CompleteButtonAnimator.boolValue);
        _stage.World.Steps(12);
        Assert.True(screen.CompleteButtonAnimator.boolValue);

        Finish(screen);
    }

    [Theory]
    [InlineData(RewardType.Theatre, true, false, false)]
    [InlineData(RewardType.Audiobooks, false, true, false)]
    [InlineData(RewardType.Sticker, false, false, true)]
    public void One_presentation_shows_and_a_play_or_book_needs_no_card(RewardType type, bool theatre, bool audiobook, bool stickers)
    {
        var screen = Push(type);
        _stage.World.Steps(120);

        Assert.Equal((theatre, audiobook, stickers), (screen.TheatreControl!.Visible, screen.AudiobookControl!.Visible, screen.StickersControl!.Visible));
        // Only stickers wait for a card; a play or a book offers the button after the opening
        // alone.
        Assert.Equal(!stickers, screen.CompleteButtonAnimator!.boolValue);
    }

    [Fact]
    public void A_second_box_screen_waits_for_its_own_taps()
    {
        var first = Push(RewardType.Theatre);
        _stage.World.Steps(120);
        Finish(first);

        // PushOver and not Push, because the letter is already open and is on top of the stack
        // again once the first screen has closed.
        var second = PushOver(RewardType.Theatre);
        // Twice the usual wait without a tap: the click that finished the first screen must not
        // carry over and close this one.
        _stage.World.Steps(240);

        Assert.False(second.IsClosed);
        Assert.False(second.RewardAnimation.GetAwaiter().IsCompleted);
        Finish(second);
    }

    [Fact]
    public void The_reward_animation_ends_when_the_screen_goes_even_in_mid_sequence()
    {
        var screen = Push(RewardType.Sticker);
        _stage.World.Steps(10);

        // Ten steps in, the sequence is still running. Whoever awaits RewardAnimation would wait
        // for ever if destroying the screen did not complete it.
        screen.SceneObject.Destroy();
        _stage.World.Step();

        Assert.True(screen.RewardAnimation.GetAwaiter().IsCompleted);
    }

    private BoxRewardScreen Push(RewardType type)
    {
        _stage.OpenLetter();
        return PushOver(type);
    }

    private BoxRewardScreen PushOver(RewardType type)
    {
        // The cast needs the letter's screen on top of the stack, as its tile "a" supplies the
        // transform for the payload.
        var letter = (EduTumbli.MetaGame.MainMenu.Letters.MiniGameScreen)_stage.Navigation.ScreenStack.Peek();
        var tile = letter.GetMiniGameView("a");
        var push = _stage.Navigation.PushScreenAsync<BoxRewardScreen, BoxRewardScreenPayload>(
            new BoxRewardScreenPayload { RewardType = type, RewardId = "x", MiniGameTransform = tile.BackgroundTransform, RewardBox = _stage.Box, Preview = _preview },
            true);
        // The push advances only with the stage, so it is stepped before its result is read.
        _stage.World.Steps(3);
        return push.GetAwaiter().GetResult();
    }

    private void Finish(BoxRewardScreen screen)
    {
        screen.CompleteButtons[0].OnPointerClick(new PointerEventData());
        _stage.World.Steps(120);
        Assert.True(screen.RewardAnimation.GetAwaiter().IsCompleted);
        // The box belongs to the stage, so in a test with two screens the count includes updates
        // from the first.
        Assert.True(_stage.Box.Updates > 0);
    }
}
