/*
 * Plays both puzzle games in a real window and takes pictures at chosen moments, with checks of
 * the drawn layout for the classic one. Each case starts a session, enters the game from the
 * letter screen, waits for the round and hands the session to the game's stage class for the
 * moves. The steps before each shot let movements settle, so their order and length decide what
 * the picture shows. ScreenRect turns scene objects into pixel rectangles for the layout checks.
 * Each case ends by asking for a completed result and a log without errors.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.Puzzle.LetterPuzzle;
using Tumbli.Games.Tests.Puzzle.PuzzleClassic;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Puzzle.Window;

/// <summary>
/// The puzzle games in the program's window at 16:9 and 4:3, each one program start that plays one
/// letter's run from the letter screen's tile to the main menu, drawing only the frames it shoots:
/// the start, a middle moment and the end. Kept under the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PuzzleWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9", "Russian", "Ж")]
    [InlineData(1024, 768, "4x3", "English", "R")]
    public void The_letter_explodes_and_is_put_back_piece_by_piece(int width, int height, string aspect, string alphabet, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var game = session.PlayLetterGame("LetterPuzzle", alphabet, letter);
        game.WaitForRound(0, Patience);
        var stage = new LetterPuzzleStage(session);
        // Looked up through the host, since the stage has no scenario until WaitForPieces has run.
        session.StepUntil(() => session.Host.FindObjectOfType<EduTumbli.EduGames.LetterPuzzle.PuzzleAnimator>() is { Visible: true }, "the letter to show", Patience);
        session.StepSeconds(0.6f);
        session.Shot($"letterpuzzle-{aspect}-start.png");
        stage.WaitForPieces();
        session.Shot($"letterpuzzle-{aspect}-exploded.png");
        // Whole division: with 5 pieces 2 go home before the middle shot and 3 after it. Take and
        // Skip share the same half, so no piece is missed or dragged twice.
        var half = stage.Parts.Length / 2;
        foreach (var part in stage.Parts.Take(half))
        {
            stage.DropHome(part);
        }

        session.Shot($"letterpuzzle-{aspect}-middle.png");
        foreach (var part in stage.Parts.Skip(half))
        {
            stage.DropHome(part);
        }

        session.StepSeconds(1.3f);
        session.Shot($"letterpuzzle-{aspect}-end.png");
        Assert.True(game.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Theory]
    [InlineData(1280, 720, "16x9", "Russian", "М")]
    [InlineData(1024, 768, "4x3", "English", "B")]
    public void The_gift_opens_and_the_picture_is_put_together_with_its_word(int width, int height, string aspect, string alphabet, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var game = session.PlayLetterGame("PuzzleClassic", alphabet, letter);
        game.WaitForRound(0, Patience);
        var stage = new PuzzleClassicStage(session);
        stage.WaitForGift();
        session.Shot($"puzzleclassic-{aspect}-gift.png");
        stage.TapGift();
        session.StepSeconds(1f);
        session.Shot($"puzzleclassic-{aspect}-gift-tapped.png");
        stage.TapGift();
        stage.TapGift();

        var first = stage.WaitForOfferedPart();
        // The wait above ends with the first part ready; this gives the second time to arrive
        // before both are counted and shot.
        session.StepSeconds(0.5f);
        var board = session.Shot($"puzzleclassic-{aspect}-board.png");
        var camera = Camera.Main(session.Host)!;
        var offered = stage.Pairs().Where(p => p.DragController.IsPlaced && !p.Paired && p.DragController.Transform.Parent?.Parent == stage.Board.PartsContainer).ToList();
        Assert.Equal(2, offered.Count);
        // The waiting parts lie well inside the screen, with nothing drawn in ink just above the upper one (the bunting) or right of either.
        const int Margin = 12;
        // Sorted from the top of the screen down, so rects[0] is the upper part, the one that also
        // gets a band above it.
        var rects = offered.Select(p => (p.DragController.ID, Rect: ScreenRect(camera, p.DragController.SceneObject))).OrderBy(p => p.Rect.Top).ToList();
        foreach (var (id, (left, top, right, bottom)) in rects)
        {
            // Checked before the bands are read: with right at most 1280 − 12 = 1268, a band 12
            // wide still ends inside the picture.
            Assert.True(left >= Margin && top >= Margin && right <= width - Margin && bottom <= height - Margin, $"part {id} drawn over {left},{top} to {right},{bottom} on the {width}x{height} screen");
            List<(int X, int Y, int W, int H)> around = [(right, top, Margin, bottom - top)];
            if (id == rects[0].ID)
            {
                around.Add((left, top - Margin, right - left, Margin));
            }

            // A pixel counts as ink when its three colours add up to less than 0.9; not one such
            // pixel may lie in a band.
            Assert.All(around, band => Assert.True(Share(board, band, (r, g, b) => r + g + b < 0.9f) == 0, $"ink beside part {id} at {band}"));
        }
        stage.Drop(first, first);
        // Starts at 1 because the first part is already home.
        for (var i = 1; i < 4; i++)
        {
            var pair = stage.WaitForOfferedPart();
            stage.Drop(pair, pair);
            // Shot after the third part of four, with one place still empty.
            if (i == 2)
            {
                session.Shot($"puzzleclassic-{aspect}-middle.png");
            }
        }

        session.StepUntil(() => stage.Board.FinalWordController!.SceneObject.ActiveInHierarchy, "the word", Patience);
        session.StepSeconds(1.2f);
        session.Shot($"puzzleclassic-{aspect}-end.png");

        // With every part home the panel is empty: the finished picture and its word stand in the middle.
        var (pictureLeft, _, pictureRight, _) = ScreenRect(camera, stage.Board.FinalPictureContainer!);
        // Allows 4 pixels either way: on a 1280 wide screen the picture's middle must lie between
        // 636 and 644.
        Assert.InRange((pictureLeft + pictureRight) / 2f, (width / 2f) - 4f, (width / 2f) + 4f);
        Assert.True(game.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>The screen pixels, from the top left, that the object's renderers are drawn over.</summary>
    private static (int Left, int Top, int Right, int Bottom) ScreenRect(Camera camera, SceneObject target)
    {
        var renderers = new List<Renderer>();
        target.GetComponentsInChildren(renderers);
        // Only the lowest and highest corner of each renderer's box are projected, which is enough
        // while the camera looks straight at the board. Disabled renderers are skipped, and with
        // none enabled Min throws.
        var corners = renderers.Where(r => r.Enabled).SelectMany(r => new[] { r.Bounds.Min, r.Bounds.Max }).Select(camera.WorldToScreenPoint).ToList();
        // Rounds outwards so that partly covered pixels count: 10.4 to 20.2 becomes 10 to 21.
        // Taking the least and greatest y after projection makes the flip from y up to pixels down
        // harmless.
        return ((int)corners.Min(c => c.X), (int)corners.Min(c => c.Y), (int)MathF.Ceiling(corners.Max(c => c.X)), (int)MathF.Ceiling(corners.Max(c => c.Y)));
    }
}
