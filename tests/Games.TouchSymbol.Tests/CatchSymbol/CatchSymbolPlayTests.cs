using System.Numerics;
using EduTumbli.EduGames.CatchSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.CatchSymbol;

/// <summary>The car ride as a tap on its tile starts it: the walk to the car, the seat, the ride speeding up, and back to the main menu counted.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CatchSymbolPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_ride_lasts_the_intro_and_five_seconds_and_the_game_returns_to_the_main_menu()
    {
        var game = PlayThrough.SingleGame(_folder.Path, CatchSymbolScene.Name, round =>
        {
            var scenario = round.Scenario<CatchSymbolScenario>();
            var time = round.Session.Host.Time;
            round.Session.StepUntil(() => scenario.Intro.Running, "the walk to the car to begin");
            var start = time.Time;
            round.Session.StepUntil(() => scenario.Riding, "the ride to begin");
            var intro = time.Time - start;
            Assert.InRange(intro, scenario.Intro.Duration - 0.1f, scenario.Intro.Duration + 0.1f);

            // Seated: the object that holds the character is now the car's, and glides onto the seat.
            var holder = scenario.Character.Transform;
            Assert.Equal("Seat", holder.Parent!.SceneObject.Name);
            round.Session.StepSeconds(0.3f);
            Assert.True(Vector3.Distance(Vector3.Zero, holder.LocalPosition) < 0.01f);
            Assert.InRange(scenario.SideScroll.Speed, 0.01f, CatchSymbolScenario.TopSpeed);

            var rideStart = time.Time - 0.3f;
            round.Session.StepUntil(() => scenario.RideOver, "the ride to end", 900);
            Assert.InRange(time.Time - rideStart, CatchSymbolScenario.RideDuration - 0.1f, CatchSymbolScenario.RideDuration + 0.2f);
        });

        Assert.Equal([CatchSymbolScene.Name], game.Rounds.Select(r => r.Scene));
    }
}
