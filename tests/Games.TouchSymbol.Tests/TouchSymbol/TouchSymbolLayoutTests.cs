/*
 * Runs a round at a given screen size and season, waits until the cards are ready, then measures
 * what is drawn. The creature and the cards are reduced to boxes in world units. The creature's
 * box is checked against the camera's view, and its right edge against the left edge of the
 * nearest card.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.TouchSymbol;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TouchSymbol;

/// <summary>Where the round's creature and cards stand once the cards take taps, at 16:9 and at 4:3.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TouchSymbolLayoutTests : IDisposable
{
    /// <summary>The blank border round a card's and a creature's drawing, in world units, which may overlap.</summary>
    private const float BlankBorders = 0.15f;

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // This static value outlives the test, so it is cleared for whichever test runs next.
        TouchSymbolScenario.ChosenAlphabet = null;
        _folder.Dispose();
    }

    [Theory]
    [InlineData(1280, 720, "Summer")]
    [InlineData(1024, 768, "Summer")]
    [InlineData(1024, 768, "Winter")]
    public void The_creature_stops_whole_on_the_screen_and_clear_of_the_cards(int width, int height, string season)
    {
        using var session = GameSession.Start(_folder.Path);
        // The size is set before the scene is run, so the round is laid out for it from the start.
        Screen.Of(session.Host).SetSize(width, height);
        _ = session.RunGameScene(TouchSymbolScene.Name, new EduGameArgs("К", "К", season, "Letter", 1, 0, 3, false));
        var stage = new TouchSymbolStage(session);
        stage.Attach();
        stage.WaitForTheCards();
        var camera = Camera.Main(session.Host)!;
        var creature = Drawn(session.Find<TouchSymbolCharacterController>().Character!);
        var cards = stage.Scenario.Intro.GetActiveSymbols().Select(Drawn).ToList();

        // In viewport coordinates the screen runs from 0 to 1 both ways, so two opposite corners
        // within that range put the whole box in view.
        var left = camera.WorldToViewportPoint(creature.Min);
        var right = camera.WorldToViewportPoint(creature.Max);
        Assert.True(left.X >= 0f && right.X <= 1f && left.Y >= 0f && right.Y <= 1f, $"the creature is drawn from {left} to {right} of the view");
        var firstCard = cards.Min(c => c.Min.X);
        // A gap gives a negative number and passes; a creature reaching 1.10 with a card from 1.00
        // overlaps by 0.10 and passes, while 1.20 fails.
        Assert.True(creature.Max.X - firstCard <= BlankBorders, $"the creature reaches {creature.Max.X:0.00}, the first card begins at {firstCard:0.00}");
    }

    /// <summary>The box round what the object draws.</summary>
    private static Bounds Drawn(Component owner)
    {
        var renderers = new List<SpriteRenderer>();
        owner.GetComponentsInChildren(renderers);
        // Hidden or empty renderers would stretch the box beyond what is seen.
        var shown = renderers.Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy && r.Sprite is not null).Select(r => r.Bounds).ToList();
        Assert.NotEmpty(shown);
        // Min and Max work on each axis separately: corners (1, 5) and (3, 2) give a minimum of
        // (1, 2). Aggregate throws on an empty list, hence the check before it.
        return Bounds.FromMinMax(shown.Select(b => b.Min).Aggregate(Vector3.Min), shown.Select(b => b.Max).Aggregate(Vector3.Max));
    }
}
