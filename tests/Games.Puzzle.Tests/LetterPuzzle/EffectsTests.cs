/*
 * Checks two effect components by changing their state and reading the result: a particle looper,
 * timed by stepping a game session of its own, and a renderers group, switched on the shared host
 * without any stepping.
 */
using EduTumbli.EduGames.LetterPuzzle;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Puzzle.LetterPuzzle;

/// <summary>The letter puzzle's effect components in a bare host.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EffectsTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_random_looper_plays_for_the_systems_own_duration_when_it_has_none_and_keeps_its_longest_wait_above_its_shortest()
    {
        using var folder = new TempFolder();
        using var session = GameSession.Start(folder.Path);
        var obj = session.Host.CreateObject("Twinkle");
        obj.SetActive(false);
        // With PlayOnActivation and Looping off, a play can come just from the looper.
        var system = obj.AddComponent<ParticleSystem>();
        (system.Duration, system.Looping, system.PlayOnActivation) = (0.5f, false, false);
        // The longest wait is raised to the shortest, so the wait is exactly 1 second. The system
        // then plays from about 1.0 to 1.5: silent at 0.9, playing at 1.1 and 1.4, stopped at 1.6.
        var looper = obj.AddComponent<ParticleSystemRandomTimeLooper>();
        (looper.MinTime, looper.MaxTime) = (1f, 0.5f);
        Assert.Equal(1f, looper.MaxTime);

        obj.SetActive(true);
        session.StepSeconds(0.9f);
        Assert.False(system.IsPlaying);
        session.StepSeconds(0.2f);
        Assert.True(system.IsPlaying);
        session.StepSeconds(0.3f);
        Assert.True(system.IsPlaying);
        session.StepSeconds(0.2f);
        Assert.False(system.IsPlaying);
        Assert.Equal(1, looper.Plays);

        obj.SetActive(false);
        // Three seconds is well past the wait, so an unchanged count shows that an inactive looper
        // starts nothing.
        session.StepSeconds(3f);
        Assert.Equal(1, looper.Plays);
    }

    [Fact]
    public void A_renderers_group_switches_its_renderers_with_itself_but_finds_none_once_its_object_is_inactive()
    {
        var root = _host.CreateObject("Group");
        var child = _host.CreateObject("Child", root.Transform).AddComponent<SpriteRenderer>();
        var group = root.AddComponent<RenderersGroup>();

        group.Enabled = false;
        Assert.False(child.Enabled);
        group.Enabled = true;
        Assert.True(child.Enabled);

        // Unlike switching the group off, deactivating its object leaves the child's own Enabled
        // flag true.
        root.SetActive(false);
        Assert.True(child.Enabled);
    }
}
