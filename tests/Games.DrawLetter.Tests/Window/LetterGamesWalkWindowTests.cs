using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using EduTumbli.MetaGame.MainMenu.Letters;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.DrawLetter;
using Tumbli.Games.Tests.WaterDrawing;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The letter games played in the program's window as a child plays them, with a scripted mouse,
/// one after another from the letter screen of "А", each from its tile to its end bubbles and back:
/// DrawLetter (the letter traced stroke by stroke, dressed, its word's picture revealed with water),
/// TapFruits and CirclePuzzle. Each game's start,
/// middle and end and the screen it returns to are shot under "tracing-walk" in the test output
/// folder for a person to look at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LetterGamesWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "Russian";
    private const string Letter = "А";

    private readonly TempFolder _folder = new();
    private MenuWalk _walk = null!;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_plays_the_letter_games_from_the_letter_screen_to_the_end_and_back(int width, int height)
    {
        display.Require();
        using var session = Start(width, height, "letter");

        PlayFromLetterScreen("DrawLetter", DrawLetter);
        PlayFromLetterScreen("TapFruits", TapFruits);
        PlayFromLetterScreen("CirclePuzzle", CirclePuzzle);

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }

    private GameSession Start(int width, int height, string walk)
    {
        _walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("tracing-walk", $"{walk}-{width}x{height}"));
        return _walk.Session;
    }

    /// <summary>The letter screen opened, the game's tile tapped, the game played, and back on the letter screen with the tile marked done.</summary>
    private void PlayFromLetterScreen(string id, Action<GameRun> play)
    {
        var session = _walk.Session;
        var game = _walk.StartLetterGame(id, Alphabet, Letter);
        play(game);
        _walk.LeaveThroughBubbles($"{id}-9");
        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(Alphabet, Letter, id));
        var back = _walk.WaitFor<MiniGameScreen>();
        _walk.Shot($"{id}-9-letter-after");

        // After a few games the menu asks the parents for a rating: closed as a child would.
        if (session.Host.FindObjectOfType<Tumbli.MetaGame.RateUs.RateUsPopup>() is { } rating)
        {
            _walk.Tap(rating.CloseButton!.SceneObject);
            _walk.RunUntil(() => session.Host.FindObjectOfType<Tumbli.MetaGame.RateUs.RateUsPopup>() is null, "the rating popup to close");
            _walk.Seconds(1f);
            _walk.Shot($"{id}-9-letter-after-rating");
        }

        Assert.True(back.GetMiniGameView(id)!.PassedSprite!.SceneObject.ActiveInHierarchy, $"the tile of {id} is not marked done");
    }

    /// <summary>A brush picked and every stroke traced; an accessory dropped from each slot; the page painted until its picture shows.</summary>
    private void DrawLetter(GameRun game)
    {
        var session = _walk.Session;
        game.WaitForRound(0);
        var draw = new DrawSymbolStage(session);
        draw.Attach();
        _walk.Seconds(1f);
        _walk.Shot("DrawLetter-1-draw-start");
        draw.PickBrush(2);
        var strokes = draw.Strokes();
        for (var i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            draw.Trace(stroke);
            session.StepUntil(() => stroke.Fill!.FinishAmount >= 1f, $"{stroke.Name} to be traced");
            if (i == 0)
            {
                _walk.Shot("DrawLetter-2-draw-first-stroke");
            }
        }

        _walk.Seconds(0.5f);
        _walk.Shot("DrawLetter-3-draw-traced");

        game.WaitForRound(1);
        var dressing = session.WaitFor<DressingScenario>();
        session.StepUntil(() => dressing.IsDressing, "the character to be ready for dressing");
        _walk.Seconds(0.6f);
        _walk.Shot("DrawLetter-4-dressing-start");
        var body = dressing.Character!.AccessoryDropPoint!;
        var offsets = new[] { new Vector3(0f, 0.6f, 0f), new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, -0.3f, 0f) };
        for (var i = 0; i < Math.Min(offsets.Length, dressing.AccessorySpawners.Count); i++)
        {
            var slot = dressing.AccessorySpawners[i];
            session.StepUntil(() => slot.Transform.ChildCount > 0, $"an accessory in slot {i + 1}");
            _walk.Seconds(0.6f);
            session.Drag(slot.Transform.GetChild(0).SceneObject, body.Transform.Position + offsets[i]);
            _walk.Seconds(0.5f);
        }

        var worn = new List<Accessory>();
        body.SceneObject.GetComponentsInChildren(worn);
        Assert.NotEmpty(worn);
        _walk.Shot("DrawLetter-5-dressed");
        _walk.Tap(dressing.CompleteButton!.SceneObject);

        game.WaitForRound(2);
        var water = session.WaitFor<EduTumbli.EduGames.DrawLetter.WaterDrawing>();
        session.StepUntil(() => water.IsEnabled, "the page to take the brush");
        _walk.Shot("DrawLetter-6-water-start");
        WaterDrawingPlayTests.PaintUntilRevealed(session, water, stroke =>
        {
            if (stroke == 5)
            {
                _walk.Shot("DrawLetter-7-water-painting");
            }
        });
        _walk.Shot("DrawLetter-8-water-revealed");
        _walk.Seconds(1.5f);
        _walk.Shot("DrawLetter-8-water-word");
    }

    /// <summary>Every fruit tapped as it flies, until the letter is full.</summary>
    private void TapFruits(GameRun game)
    {
        game.WaitForRound(0);
        var stage = new TapFruitsStage(_walk.Session);
        stage.Attach();
        _walk.Seconds(1f);
        _walk.Shot("TapFruits-1-start");
        var count = stage.Scenario.FruitsLeft;
        for (var i = 0; i < count; i++)
        {
            stage.TapAFruit();
            if (i == count / 2)
            {
                _walk.Shot("TapFruits-2-half");
            }
        }

        _walk.Seconds(0.5f);
        _walk.Shot("TapFruits-3-full");
    }

    /// <summary>Every ring turned upright by its cherry, then every bite of the cake taken.</summary>
    private void CirclePuzzle(GameRun game)
    {
        game.WaitForRound(0);
        var stage = new CirclePuzzleStage(_walk.Session);
        stage.WaitForTurning();
        _walk.Shot("CirclePuzzle-1-mixed");
        for (var i = 0; i < stage.Circle.Circles.Length; i++)
        {
            stage.Turn(i, 0f);
            _walk.Seconds(0.6f);
            Assert.True(stage.Circle.Circles[i].Locked, $"ring {i + 1} locked");
        }

        _walk.Session.StepUntil(() => stage.Puzzle.BounceEnabled, "the whole cake to be bitten");
        _walk.Shot("CirclePuzzle-2-whole");
        stage.Bite(0);
        _walk.Seconds(0.3f);
        _walk.Shot("CirclePuzzle-3-bitten");
        for (var i = 1; i < stage.Puzzle.BiteMasks.Length; i++)
        {
            stage.Bite(i);
        }
    }
}
