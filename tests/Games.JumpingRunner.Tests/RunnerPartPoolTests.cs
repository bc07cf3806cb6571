/*
 * Drives the part pool directly on a bare engine host, with no game running. Template builds the
 * source part, Copy is the factory handed to the pool, and MadeCount tells a reused part from a
 * newly copied one.
 */
using EduTumbli.EduGames.PlatformRunner;
using EduTumbli.EduGames.Shared.Runner;
using Tumbli.Engine.Core;

namespace Tumbli.Games.Tests.JumpingRunner;

/// <summary>The runners' pool of level parts: a part handed back comes again for its own template, never for another, and one destroyed while it waited is passed over.</summary>
public sealed class RunnerPartPoolTests
{
    [Fact]
    public void A_part_handed_back_comes_again_for_its_own_template_only()
    {
        using var host = new EngineHost();
        var (a, b) = (Template(host, "A"), Template(host, "B"));
        var pool = new PartPool<PlatformRunnerLevelPartController>(Copy);

        var first = pool.Take(a);
        first.Release();
        Assert.False(first.IsOut);
        var other = pool.Take(b);
        var again = pool.Take(a);

        Assert.NotSame(first, other);
        Assert.Same(first, again);
        Assert.True(again.IsOut);
        // Three takes but two copies: one for A, one for B, and the second take of A reuses the
        // released part.
        Assert.Equal(2, pool.MadeCount);
    }

    [Fact]
    public void A_part_destroyed_while_it_waited_is_passed_over_and_a_new_one_made()
    {
        using var host = new EngineHost();
        var template = Template(host, "A");
        var pool = new PartPool<PlatformRunnerLevelPartController>(Copy);
        pool.MakeReady(template, 2);
        var waiting = pool.Take(template);
        waiting.Release();
        waiting.SceneObject.Destroy();
        host.Step(1f / 60f);

        var given = pool.Take(template);
        var made = pool.Take(template);

        Assert.NotSame(waiting, given);
        Assert.True(given.IsOut && made.IsOut);
        // Two parts were made ready and one of them was destroyed, so the first take gets the part
        // left and the second has to make the third.
        Assert.Equal(3, pool.MadeCount);
    }

    private static PlatformRunnerLevelPartController Template(EngineHost host, string name) =>
        host.CreateTemplate(name).AddComponent<PlatformRunnerLevelPartController>();

    private static PlatformRunnerLevelPartController Copy(PlatformRunnerLevelPartController template)
    {
        var made = SceneObject.Instantiate(template.SceneObject);
        // Switches the copy on explicitly, so a part from the pool does not depend on whether its
        // template is active.
        made.SetActive(true);
        return made.GetComponent<PlatformRunnerLevelPartController>()!;
    }
}
