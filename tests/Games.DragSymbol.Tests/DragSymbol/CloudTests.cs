/*
 * Checks the cloud skin's timing, sounds and scales on a stage whose clock the tests advance
 * themselves. The constructor builds the controller by hand with empty settings and gives it two
 * directors, one per ending, whose states later reveal which ending was played. Tests that compare
 * sound times restart the stage after creating their letters, just before the animation.
 */
using System.Numerics;
using EduTumbli.EduGames.DragSymbol;
using Tumbli.Engine.Director;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class CloudTests : IDisposable
{
    private readonly SkinStage _stage = new();
    private readonly CloudAnimationController _cloud;
    private readonly PlayableDirector _rainbow;
    private readonly PlayableDirector _sleep;

    public CloudTests()
    {
        _cloud = _stage.Host.CreateObject("Cloud").AddComponent<CloudAnimationController>();
        _cloud.Construct(new DragSymbolCloudSettings([]), _stage.Sounds, _stage.Content);
        _rainbow = Director("Rainbow");
        _sleep = Director("Sleep");
        (_cloud.EndTimeline1, _cloud.EndTimeline2) = (_rainbow, _sleep);
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    // After the places' punches (0.3 s each): the rainbow and 1.5 + 3 s, or on the last round the sleep ending and 1.5 + 4.5 s.
    [InlineData(0, 3, CloudEndingEnum.Simple, 4.5f)]
    [InlineData(1, 3, CloudEndingEnum.Simple, 4.5f)]
    [InlineData(2, 3, CloudEndingEnum.Final, 6f)]
    [InlineData(0, 1, CloudEndingEnum.Final, 6f)]
    public void The_last_round_ends_with_the_sleep_and_every_other_with_the_rainbow(int round, int rounds, CloudEndingEnum ending, float afterPunches)
    {
        _cloud.Init(SkinStage.Args(round, rounds));
        var places = _stage.Places(4);

        // With four places the punches take 1.2 s, so a simple ending lasts 5.7 s and a final one
        // 7.2 s. The range below allows one extra frame, as the end is noticed only on a step.
        var took = _stage.RunToEnd(_cloud.AnimateEnd(places));

        Assert.Equal(ending, _cloud.EndingType);
        Assert.InRange(took, (4 * 0.3f) + afterPunches - 0.01f, (4 * 0.3f) + afterPunches + SkinStage.Dt + 0.01f);
        Assert.Equal(ending == CloudEndingEnum.Final, _sleep.State == DirectorState.Playing);
        Assert.Equal(ending == CloudEndingEnum.Simple, _rainbow.State == DirectorState.Playing);
        Assert.All(places, p => Assert.Equal(Vector3.Zero, p.Transform.LocalScale));
    }

    [Fact]
    public void Five_clouds_drift_in_for_a_second_with_a_move_sound_from_0_6_s_every_half_second()
    {
        var elements = _stage.Elements(5);
        _stage.Restart();

        var took = _stage.RunToEnd(_cloud.AnimateAppear(elements));
        // The appearance is over after one second, but the sounds go on until 2.6 s, so the stage
        // must run longer to collect all five.
        _stage.Seconds(3f);

        Assert.InRange(took, 1f - 0.01f, 1f + SkinStage.Dt + 0.01f);
        Assert.All(_stage.Played, p => Assert.Equal("move", p.Clip));
        // Rounds to the nearest twentieth of a second to absorb frame steps: a sound at 0.617 s
        // counts as 0.6.
        Assert.Equal([0.6f, 1.1f, 1.6f, 2.1f, 2.6f], _stage.Played.Select(p => MathF.Round(p.At * 20f) / 20f));
    }

    [Fact]
    public void The_waiting_hint_punches_the_letters_still_to_place_with_a_hint_sound_each_but_not_the_held_or_placed_ones()
    {
        var elements = _stage.Elements(4);
        // With letter 1 placed and letter 2 held, only letters 0 and 3 remain to be hinted.
        elements[1].IsComplete = true;
        SkinStage.Hold(elements[2]);
        _stage.Restart();

        _cloud.ShowWaiting(elements);
        // At 0.1 s only the first punch is under way, since letter 3 follows at 0.3 s; this is why
        // just one scale differs here although two sounds are expected.
        _stage.Seconds(0.1f);
        var punched = elements.Select(e => e.Transform.LocalScale != Vector3.One).ToList();
        _stage.Seconds(2f);

        Assert.Equal([0f, 0.3f], _stage.Played.Select(p => MathF.Round(p.At * 20f) / 20f));
        Assert.All(_stage.Played, p => Assert.Equal("hint", p.Clip));
        Assert.Equal([true, false, false, false], punched);
        Assert.All(elements, e => Assert.Equal(Vector3.One, e.Transform.LocalScale));
    }

    private PlayableDirector Director(string name)
    {
        var director = _stage.Host.CreateObject(name).AddComponent<PlayableDirector>();
        // Twenty seconds outlast the longest ending, so the director that was started is still
        // playing when its state is checked.
        director.PlayableAsset = new TimelineAsset(name) { FixedDuration = 20d };
        return director;
    }
}
