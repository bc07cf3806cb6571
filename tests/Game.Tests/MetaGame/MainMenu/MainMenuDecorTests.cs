/*
 * Checks the moving and speaking decor of the main menu: spoken hints, single pulses, a chain of
 * pulses and a drifting item. Each test adds the component to an object in a fresh TestWorld, sets
 * its ranges or delays, starts it, and then steps game time to moments just before and just after
 * something is due. Nothing moves on between steps, so the sums of the stepped seconds decide what
 * each assertion sees.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

public sealed class MainMenuDecorTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Steps game time at 60 frames a second.</summary>
    private void Seconds(float seconds) => _world.Steps((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// The delays and the task speaker are set before the caller starts the hints. The returned
    /// list gets a "SayHint" for each hint spoken.
    /// </summary>
    private (MainMenuHintSpeaker Speaker, List<string> Calls) HintSpeaker(params int[] delays)
    {
        var taskSpeaker = new RecordingTaskSpeaker();
        var speaker = _world.Create("Hints").AddComponent<MainMenuHintSpeaker>();
        speaker.Delays = delays;
        speaker.Inject(taskSpeaker);
        return (speaker, taskSpeaker.Calls);
    }

    [Fact]
    public void Hints_come_after_each_delay_in_turn_and_a_stop_moves_the_cycle_on_instead_of_repeating_the_cut_delay()
    {
        var (speaker, calls) = HintSpeaker(20, 30);
        speaker.PlayHint();

        // 19.9 s is 1194 frames, just short of the first 20 s delay. The checks that follow fall
        // at 20.1 s (one hint), 49.9 s (still one), 50.1 s (two) and 70.1 s, where the cycle has
        // wrapped to 20 s again (three).
        Seconds(19.9f);
        Assert.Empty(calls);
        Seconds(0.2f);
        Assert.Single(calls);
        Seconds(29.8f);
        Assert.Single(calls);
        Seconds(0.2f);
        Assert.Equal(2, calls.Count);
        Seconds(20f);
        Assert.Equal(3, calls.Count);

        Seconds(10f);
        // The stop comes 10 s into the 30 s delay. That delay is given up, so after the restart
        // the fourth hint is due in 20 s and not in 30 s or the 20 s left over.
        speaker.StopHints();
        Seconds(60f);
        Assert.Equal(3, calls.Count);

        speaker.PlayHint();
        Seconds(19.9f);
        Assert.Equal(3, calls.Count);
        Seconds(0.2f);
        Assert.Equal(["SayHint", "SayHint", "SayHint", "SayHint"], calls);
    }

    [Fact]
    public void A_hint_speaker_destroyed_says_nothing_more()
    {
        var (speaker, calls) = HintSpeaker(5);
        speaker.PlayHint();
        Seconds(6f);
        speaker.SceneObject.Destroy();
        // With a 5 s delay, 30 s leaves room for several more hints if the destroyed speaker were
        // still running.
        Seconds(30f);

        Assert.Single(calls);
    }

    [Fact]
    public void A_pulse_grows_the_item_and_brings_it_back_after_a_pause_and_a_disabled_item_stops()
    {
        var item = _world.Create("Star");
        var pulse = item.AddComponent<SingleItemScale>();
        // Equal ends leave a range only one value, which makes the moments below predictable.
        pulse.WaitRange = new RangeFloat(1f, 1f);
        pulse.ScaleRange = new RangeFloat(0.3f, 0.3f);
        pulse.StartAnimationPromise();

        // The pause lasts 1 s, so at 0.9 s nothing has changed, at 1.3 s the pulse is under way
        // and at 1.7 s it is over.
        Seconds(0.9f);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Seconds(0.4f);
        Assert.True(item.Transform.LocalScale.X > 1.05f);
        Seconds(0.4f);
        Assert.Equal(1f, item.Transform.LocalScale.X, 3);

        Seconds(0.5f);
        item.SetActive(false);
        // The scale is read after the item is disabled, so the test asks only that it stays put,
        // not that it returns to one.
        var scale = item.Transform.LocalScale;
        Seconds(5f);
        Assert.Equal(scale, item.Transform.LocalScale);
    }

    [Fact]
    public void A_chain_of_double_pulses_plays_each_target_twice_in_order()
    {
        var a = _world.Create("A").Transform;
        var b = _world.Create("B").Transform;
        var chain = _world.Create("Chain").AddComponent<ChainItemDoubleScale>();
        chain.WaitRange = new RangeFloat(1f, 1f);
        chain.ScaleRange = new RangeFloat(0.5f, 0.5f);
        chain.AddTarget(a);
        chain.AddTarget(b);
        chain.StartAnimationPromise();

        var pulses = new List<string>();
        var wasGrown = (A: false, B: false);
        // 45 samples of 6 frames cover 4.5 s, one look every 0.1 s. A pulse is noted only when the
        // scale rises past 1.02 between two samples, so one that stays large over several samples
        // counts once.
        for (var frame = 0; frame < 45; frame++)
        {
            _world.Steps(6);
            var grown = (A: a.LocalScale.X > 1.02f, B: b.LocalScale.X > 1.02f);
            if (grown.A && !wasGrown.A)
            {
                pulses.Add("A");
            }

            if (grown.B && !wasGrown.B)
            {
                pulses.Add("B");
            }

            wasGrown = grown;
        }

        Assert.Equal(["A", "A", "B", "B"], pulses);
    }

    [Fact]
    public void A_move_goes_out_by_its_offset_and_comes_back_to_where_it_started()
    {
        var item = _world.Create("Cloud");
        item.Transform.Position = new Vector3(2f, 1f, 0f);
        var move = item.AddComponent<SingleItemMove>();
        move.WaitRange = new RangeFloat(0.5f, 0.5f);
        move.Offset = new Vector3(0f, 1f, 0f);
        move.Duration = new RangeFloat(2f, 2f);
        move.StartAnimationPromise();

        // The wait of 0.5 s and half of the 2 s move put the far point at 1.5 s. At 1.45 s the
        // height is close enough to 1 + 1 = 2 for one decimal, and at 2.55 s the move has ended.
        Seconds(1.45f);
        Assert.Equal(2f, item.Transform.Position.Y, 1);
        Seconds(1.1f);
        Assert.Equal(1f, item.Transform.Position.Y, 3);
    }
}
