/*
 * Checks how the pool hands out balloon colour pairs as they are marked busy, down to the point
 * where none is free. Two tests work on the pool alone with three known pairs; the third gives an
 * exhausted pool to a real balloon created in an engine host and asks it for a random colour.
 */
using EduTumbli.EduGames.Birthday.Balloons;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The pool the balloons' colours are dealt from, and a pick-up once every colour is out of play.</summary>
public sealed class BalloonPoolTests : IDisposable
{
    private static readonly BirthdayBalloonColorPair[] Colors =
    [
        new(new Color(1f, 0f, 0f, 1f), Color.White), new(new Color(0f, 1f, 0f, 1f), Color.White), new(new Color(0f, 0f, 1f, 1f), Color.White),
    ];

    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Two_calls_in_a_row_give_different_variants_while_two_are_free()
    {
        var pool = new BirthdayBalloonsDataPool<BirthdayBalloonColorPair>(Colors);
        pool.SetBusy(Colors[0]);

        // With the first of three pairs busy, only the second and third can be dealt. The two
        // calls must return both, in either order.
        var first = pool.GetRandomFreeData();
        var second = pool.GetRandomFreeData();

        Assert.NotEqual(first, second);
        Assert.DoesNotContain(Colors[0], new[] { first, second });
    }

    [Fact]
    public void The_last_free_variant_is_dealt_and_then_the_pool_is_exhausted()
    {
        var pool = new BirthdayBalloonsDataPool<BirthdayBalloonColorPair>(Colors);
        pool.SetBusy(Colors[0]);
        pool.SetBusy(Colors[2]);

        Assert.Equal(Colors[1], pool.GetRandomFreeData());
        pool.SetBusy(Colors[1]);

        // Once all are busy, the plain getter throws while the Try form returns null. An empty
        // pool answers like an exhausted one.
        Assert.Equal("No free data", Assert.Throws<InvalidOperationException>(pool.GetRandomFreeData).Message);
        Assert.Null(pool.TryGetRandomFreeData());
        Assert.Null(new BirthdayBalloonsDataPool<BirthdayBalloonColorPair>([]).TryGetRandomFreeData());
    }

    [Fact]
    public void A_pick_up_with_every_colour_out_of_play_keeps_the_colours_the_balloon_shows()
    {
        var pool = new BirthdayBalloonsDataPool<BirthdayBalloonColorPair>(Colors);
        foreach (var color in Colors)
        {
            pool.SetBusy(color);
        }

        var balloon = _host.CreateObject("Balloon").AddComponent<BirthdayBalloon>();
        balloon.Init(pool);
        // Gray with white is not among the pool's pairs, so the final comparison would catch a
        // colour taken from the pool.
        var packed = new BirthdayBalloonColorPair(Color.Gray, Color.White);
        balloon.SetupPackedColor(packed);

        balloon.SetRandomColor();

        Assert.Equal(packed, balloon.CurrentColorData);
    }
}
