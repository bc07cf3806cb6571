/*
 * Builds the reward box with RewardBoxBuilder, injects an UnseenRewards whose Count the tests set,
 * and steps a world to watch the badge, its number and its animators. InitCounter is expected to
 * put the counter in place at once, while UpdateCounter plays a sequence over several frames. The
 * badge size test builds a second world with real pictures and font, because the shared one has no
 * content installed. The last test covers the tap area and mask the tutorial uses.
 */
using System.Numerics;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.PlayerData.RewardData;
using Galvor.Content;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>The menu's reward box as the scene builds it: its counter and its tap area for the tutorial.</summary>
public sealed class RewardBoxTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Kept as a field so that a test can change Count after injection; the box shows the new
    /// number on its next InitCounter or UpdateCounter.
    /// </summary>
    private readonly UnseenRewards _rewards = new();
    private readonly RewardBox _box;

    /// <summary>
    /// The resolver is bound before Inject, as the box gets the source of its number from the
    /// container.
    /// </summary>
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
        // boolValue tells only what the animator was asked for. The state shows that one frame was
        // enough to arrive, without being caught in Showing or Hiding.
        Assert.Equal(shown ? "Visible" : "Hidden", CurrentState(_box.CounterVisibleAnimator.animator));
    }

    /// <summary>
    /// One to four digits, so the number has to fit at lengths where an unscaled text would grow
    /// with each digit.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(99)]
    [InlineData(1000)]
    public void The_counter_s_number_stays_inside_its_round_badge(int unseen)
    {
        // The game's pictures and font, so that the badge and its number have their real sizes.
        using var cache = new TempFolder();
        using var world = new TestWorld();
        StandardContent.Install(world.Host, RepoPaths.Content, cache.Path, new TemplateCatalogue());
        GameFonts.Install(FontLibrary.Of(world.Host), RepoPaths.Content);
        var container = new Container();
        container.BindInstance<IRewardResolver>(new UnseenRewards { Count = unseen });
        var button = ShellViews.Button(world.Host, "Rewards", world.Create("Bar").Transform, 170f, new Vector2(1f), Vector2.Zero, "Pictures/ui/gift_box", 400);
        var box = RewardBoxBuilder.Attach(world.Host, button);
        container.Inject(box);
        world.Step();

        box.InitCounter();
        // Thirty frames let the badge and its text settle before they are measured.
        for (var i = 0; i < 30; i++)
        {
            world.Step();
        }

        // The badge and its number share their parent: its circle is BadgePixels across there.
        var text = box.CounterText!;
        var ink = text.TextBounds;
        // Pixels become world units at 100 to the unit, so a badge of 50 pixels, for example,
        // would be 0.5 across.
        var circle = RewardBoxBuilder.BadgePixels * 0.01f;
        var inner = circle * RewardBoxBuilder.CounterWidthShare;
        // The centre check below compares local positions, which is meaningful only under the same
        // parent.
        Assert.Equal(box.Counter.Transform.Parent, text.Transform.Parent);
        // The lower bound keeps an empty or undrawn text from passing as one that fits; 1e-4
        // allows for float rounding at the upper one.
        Assert.True(ink.Size.X > 0.1f && ink.Size.X <= inner + 1e-4f, $"\"{text.Text}\" is {ink.Size.X:0.000} wide in a badge {circle:0.000} across ({inner:0.000} for its number)");
        Assert.True(ink.Size.Y <= circle * 0.6f, $"\"{text.Text}\" is {ink.Size.Y:0.000} high in a badge {circle:0.000} across");
        // TextBounds is relative to the text itself, so its local position is added before
        // comparing with the badge. The offset may be up to a tenth of the circle, and only
        // sideways.
        Assert.True(MathF.Abs(ink.Center.X + text.Transform.LocalPosition.X - box.Counter.Transform.LocalPosition.X) < circle * 0.1f, "the number is not in the badge's middle");
    }

    [Fact]
    public void A_new_reward_shows_the_badge_then_its_number_then_bumps()
    {
        // Starts from a count of zero, hence a hidden badge, so that the update has something to
        // show.
        _box.InitCounter();
        _rewards.Count = 3;

        _box.UpdateCounter();
        _world.Step();
        Assert.True(_box.CounterVisibleAnimator!.boolValue);
        // After one frame the badge is on its way in but the number is still held back.
        Assert.Equal("", _box.CounterText!.Text);

        var frames = 0;
        // Gives up after 60 frames; the text is then still empty and the next assertion reports
        // it.
        while (_box.CounterText.Text.Length == 0 && frames++ < 60)
        {
            _world.Step();
        }

        Assert.Equal("+3", _box.CounterText.Text);
        // The number may appear only once the badge has finished its showing animation.
        Assert.Equal("Visible", CurrentState(_box.CounterVisibleAnimator.animator));
        // The bump starts one frame after the number and runs on a second animator,
        // CounterAnimator.
        _world.Step();
        Assert.Equal("Run", CurrentState(_box.CounterAnimator!.GetComponent<Tumbli.Engine.Animation.Animator>()!));
    }

    [Fact]
    public void The_tap_area_is_the_box_pictures_bounds()
    {
        var rect = Assert.Single(_box.GetClickRects());
        var bounds = _box.Box.Bounds;

        // Rect takes a corner and a size, while Bounds is read here as minimum and size; the tap
        // area must match the picture exactly, with no margin.
        Assert.Equal(new Rect(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y), rect);
        Assert.Equal(2, _box.MaskRenderers.Length);
        Assert.Same(_box, _box.TutorialButton);
    }

    /// <summary>
    /// Turns the animator's state into a name for readable assertions by trying the names the two
    /// animators are asked about. An unknown state gives "?", which fails the comparison instead of
    /// throwing.
    /// </summary>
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
