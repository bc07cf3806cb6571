using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>The menu's reward box as the scene builds it: its counter and its tap area for the tutorial.</summary>
public sealed class RewardBoxTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly UnseenRewards _rewards = new();
    private readonly RewardBox _box;

    public RewardBoxTests()
    {
        var container = new Container();
        container.BindInstance<IRewardResolver>(_rewards);
        var button = ShellViews.Button(_world.Host, "Rewards", _world.Create("Bar").Transform, 170f, new Vector2(1f), Vector2.Zero, "Pictures/ui/gift_box", 400);
        _box = RewardBoxBuilder.Attach(_world.Host, button);
        container.Inject(_box);
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(2, true, "+2")]
    public void The_counter_is_set_at_once_on_entry_and_never_reads_plus_nought(int unseen, bool shown, string text)
    {
        _rewards.Count = unseen;

        _box.InitCounter();
        _world.Step();

        Assert.Equal((shown, text), (_box.CounterVisibleAnimator!.boolValue, _box.CounterText!.Text));
        Assert.Equal(shown ? "Visible" : "Hidden", CurrentState(_box.CounterVisibleAnimator.animator));
    }

    [Fact]
    public void A_new_reward_shows_the_badge_then_its_number_then_bumps()
    {
        _box.InitCounter();
        _rewards.Count = 3;

        _box.UpdateCounter();
        _world.Step();
        Assert.True(_box.CounterVisibleAnimator!.boolValue);
        Assert.Equal("", _box.CounterText!.Text);

        var frames = 0;
        while (_box.CounterText.Text.Length == 0 && frames++ < 60)
        {
            _world.Step();
        }

        Assert.Equal("+3", _box.CounterText.Text);
        Assert.Equal("Visible", CurrentState(_box.CounterVisibleAnimator.animator));
        _world.Step();
        Assert.Equal("Run", CurrentState(_box.CounterAnimator!.GetComponent<Tumbli.Engine.Animation.Animator>()!));
    }

    [Fact]
    public void The_tap_area_is_the_box_pictures_bounds()
    {
        var rect = Assert.Single(_box.GetClickRects());
        var bounds = _box.Box.Bounds;

        Assert.Equal(new Rect(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y), rect);
        Assert.Equal(2, _box.MaskRenderers.Length);
        Assert.Same(_box, _box.TutorialButton);
    }

    private static string CurrentState(Tumbli.Engine.Animation.Animator animator)
    {
        var info = animator.GetCurrentAnimatorStateInfo(0);
        foreach (var name in new[] { "Hidden", "Showing", "Visible", "Hiding", "Idle", "Run" })
        {
            if (info.IsName(name))
            {
                return name;
            }
        }

        return "?";
    }
}
