using System.Numerics;
using EduTumbli.AudioBook;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Audiobook;

/// <summary>The audio book picture's own movers: a jump that loops only with a pause before it, the snow that falls and goes, and a drift that comes round.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AudiobookAnimationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0f, 2f, false)]
    [InlineData(0.5f, 2f, true)]
    public void A_jump_loops_only_when_its_shortest_pause_is_not_zero(float lowest, float highest, bool loops)
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var jump = session.Host.CreateObject("Hero").AddComponent<SimpleJumpController>();
        (jump.InfiniteLoopWithDelay, jump.RandomDelayRange) = (true, new Vector2(lowest, highest));
        jump.Random = (a, _) => a;

        session.StepSeconds(4f);

        // A turn is its 0.5 s pause and its 0.3 s jump: five begin within 4 s.
        Assert.Equal(loops ? 5 : 1, jump.Turns);
    }

    [Fact]
    public void Snow_falls_between_its_borders_and_each_flake_goes_at_the_bottom_and_a_switched_off_shower_stops()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        var host = session.Host;
        var shower = host.CreateObject("Snow").AddComponent<SnowShowerController>();
        var left = host.CreateObject("Left").Transform;
        var right = host.CreateObject("Right").Transform;
        var bottom = host.CreateObject("Bottom").Transform;
        (left.Position, right.Position, bottom.Position) = (new Vector3(-2f, 2f, 0f), new Vector3(2f, 2f, 0f), new Vector3(0f, 1f, 0f));
        (shower.BorderLeft, shower.BorderRight, shower.BorderBottom) = (left, right, bottom);
        var flake = host.CreateTemplate("Flake");
        flake.AddComponent<SpriteRenderer>();
        flake.AddComponent<FallingSnowflakeController>();
        shower.Prefabs.Add(flake);

        session.StepSeconds(0.1f);
        var first = session.FindAll<FallingSnowflakeController>();
        Assert.InRange(first.Count, 1, 3);
        Assert.All(first, f => Assert.InRange(f.Transform.Position.X, -2f, 2f));

        // A fall of a unit at 1 to 2 units a second: every flake of the first burst is gone within a second and a bit.
        session.StepSeconds(1.2f);
        Assert.All(first, f => Assert.True(f.IsDestroyed));

        shower.Enabled = false;
        var spawned = shower.Spawned;
        session.StepSeconds(3f);
        Assert.Equal(spawned, shower.Spawned);
    }
}
