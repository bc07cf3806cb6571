/*
 * Covers two rules of the cocktail scene: which layer colours the jar hands over for saving, and
 * when the fruits' idle bounce runs. The first builds a jar by hand on a bare engine host and
 * steps no time. The second plays the real scene from the first child's turn through the right
 * drop to the second turn, checking the bounce at each point.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Cocktail;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The jar's saved cocktail and the fruits' idle loop around a round's end.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class JarTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Layers_never_filled_are_saved_in_the_default_colour_not_what_their_renderers_hold()
    {
        using var host = new EngineHost();
        var jar = host.CreateObject("Jar").AddComponent<BirthdayCocktailJar>();
        // Index 0 is the bottom layer, 1 the middle and 2 the top, matching the order in which the
        // saved colours are compared.
        jar.LiquidsOrder = [.. Enumerable.Range(0, 3).Select(i => Layer(host, i))];
        var red = new Color(0.9f, 0.2f, 0.2f, 1f);
        jar.LiquidsOrder[0].Setup(red, red, red, red);
        // The middle layer gets a colour but is never filled, so green must not reach the saved
        // data. The top layer is not even set up.
        jar.LiquidsOrder[1].Setup(Color.Green, Color.Green, Color.Green, Color.Green);
        // The fill is started and not awaited, and no time is stepped afterwards, so a layer has
        // to count as filled from the moment its fill begins.
        _ = jar.LiquidsOrder[0].FillAsync();

        var cocktail = jar.BuildCocktailData();

        Assert.Equal((red, BirthdayCocktailData.DefaultColor, BirthdayCocktailData.DefaultColor), (cocktail.BotColor, cocktail.MidColor, cocktail.TopColor));
    }

    [Fact]
    public void The_right_drop_ends_the_fruits_idle_loop_for_the_round_and_a_later_round_starts_it_again()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(BirthdayCocktailScene.Name, new EduGameArgs("", "party2", "", "Birthday", 1, 1, 3, false));
        var scenario = session.WaitFor<BirthdayCocktailScenario>(1800);
        session.StepUntil(() => scenario.ChildsTurn, "the child's turn", 900);
        var idle = scenario.Fruits!.IdleBounce!;
        Assert.True(idle.IsActive);

        var fruit = scenario.Fruits.CurrentCorrectFruit!;
        session.StepUntil(() => fruit.DraggableItem!.IsDragEnabled, "the wanted fruit to stand", 120);
        session.Drag(fruit.SceneObject, scenario.Jar!.InsertingPlace!.SceneObject);
        Assert.False(scenario.ChildsTurn, $"the right drop ended the child's turn (fruit at {fruit.Transform.Position}, jar at {scenario.Jar.InsertingPlace.Transform.Position})");
        Assert.False(scenario.ChildsTurn, $"the right drop ended the child's turn (fruit at {fruit.Transform.Position})");
        // The check comes straight after the drag, since the end of a drag could otherwise restart
        // the bounce even though the round is already won.
        Assert.False(idle.IsActive, "the drop's own end of drag does not start the loop again");
        session.StepSeconds(0.9f);
        Assert.False(idle.IsActive, "the loop stays off while the round hides");

        session.StepUntil(() => scenario.RoundIndex == 1 && scenario.ChildsTurn, "the second round", 900);
        Assert.True(idle.IsActive);
    }

    /// <summary>
    /// Builds a layer with its renderer on a child object, assigned by hand because no scene does
    /// it here.
    /// </summary>
    private static BirthdayCocktailJarLiquid Layer(EngineHost host, int index)
    {
        var obj = host.CreateObject("Layer" + index);
        var layer = obj.AddComponent<BirthdayCocktailJarLiquid>();
        layer.LiquidRenderer = host.CreateObject("Liquid", obj.Transform).AddComponent<SpriteRenderer>();
        return layer;
    }
}
