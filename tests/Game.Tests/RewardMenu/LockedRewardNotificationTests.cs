/*
 * Drives the locked-reward bubble on a stepped test world, with a speaker that records calls
 * instead of playing voice. The constructor wires the animator and speaker and steps once, then
 * each test sends notices and moves time on through Seconds. Checks at 2.9 and 3.1 seconds bracket
 * the hiding time.
 */
using EduTumbli.GameCore.Shell;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Core;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

public sealed class LockedRewardNotificationTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly RecordingTaskSpeaker _speaker = new();
    private readonly LockedRewardNotification _notice;

    public LockedRewardNotificationTests()
    {
        var bubble = _world.Create("Bubble");
        _notice = bubble.AddComponent<LockedRewardNotification>();
        _notice.Animator = ShellViews.Visibility(bubble, "Bubble");
        _notice.Inject(_speaker);
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_notice_shows_the_bubble_asks_for_the_phrase_and_hides_after_the_timeout()
    {
        _notice.NotifyLockedReward(RewardType.Sticker, "s1");
        Assert.True(_notice.IsShown);
        Assert.Equal(["SayUnavailableGift"], _speaker.Calls);

        Seconds(2.9f);
        Assert.True(_notice.IsShown);
        Seconds(0.2f);
        Assert.False(_notice.IsShown);
    }

    [Fact]
    public void Taps_in_a_row_restart_the_countdown_from_the_last()
    {
        _notice.NotifyLockedReward(RewardType.Theatre, "p1");
        Seconds(1f);
        _notice.NotifyLockedReward(RewardType.Theatre, "p2");
        Seconds(1f);
        _notice.NotifyLockedReward(RewardType.Audiobooks, "a1");

        // Notices came at 0, 1 and 2 seconds, so this reaches 4.9, past the 3 and 4 at which the
        // earlier countdowns would have hidden the bubble.
        Seconds(2.9f);
        Assert.True(_notice.IsShown);
        Seconds(0.2f);
        Assert.False(_notice.IsShown);
        Assert.Equal(3, _speaker.Calls.Count(c => c == "SayUnavailableGift"));
    }

    [Fact]
    public void Stopping_mutes_the_voice_hides_the_bubble_and_leaves_no_countdown()
    {
        _notice.NotifyLockedReward(RewardType.Sticker, "s1");
        Seconds(1f);

        _notice.StopSpeaking();
        Assert.False(_notice.IsShown);
        Assert.Contains("Mute", _speaker.Calls);
        _notice.NotifyLockedReward(RewardType.Sticker, "s1");
        // A countdown left over from the first notice would have 2 seconds to run and would hide
        // the bubble within this wait.
        Seconds(2.9f);

        Assert.True(_notice.IsShown);
    }

    /// <summary>
    /// Counts 60 frames to a second, so 2.9 is 174 steps and 0.2 is 12. Rounding comes before the
    /// cast, which would otherwise cut a product just under a whole number down by one.
    /// </summary>
    private void Seconds(float seconds) => _world.Steps((int)MathF.Round(seconds * 60f));
}
