/*
 * Checks the rules of the quarter puzzle on two levels. The angle and picture rules are tried by
 * calling static helpers directly with small numbers and textures, without a scene. The picture
 * order, the turns and the failures need a GameSession, and the long flags test also drives the
 * scene through QuadroPuzzleStage, reading the bit flags on its Manager after each step. xUnit
 * makes a new instance for each test case, so a case has its own temp folder, and its session is
 * disposed at the end of the test method, before Dispose removes the folder.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.QuadroPuzzle;

/// <summary>The rules of the quarter round: its picture, the cloud, the turns and the flags of upright quarters.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class QuadroPuzzleRulesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The bound is exclusive: 9.9 passes and 10 does not. The distance is taken to the nearest
    /// whole turn, so 355 counts as 5 degrees off and 720 as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    [InlineData(-9f, true)]
    [InlineData(355f, true)]
    [InlineData(360f, true)]
    [InlineData(720f, true)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    [InlineData(270f, false)]
    [InlineData(-90f, false)]
    public void A_quarter_stands_upright_within_ten_degrees_either_way_round(float angle, bool upright) =>
        Assert.Equal(upright, QuadroPuzzlePiece.IsCorrect(angle));

    /// <summary>
    /// 10 × 0.05 is 0.5, whose whole part is 0, so the side is raised to 1; a texture without
    /// pixels would be of no use to the later steps.
    /// </summary>
    [Theory]
    [InlineData(100, 0.6f, 60)]
    [InlineData(10, 0.05f, 1)]
    [InlineData(7, 1f, 7)]
    public void A_scaled_picture_is_the_whole_part_of_its_scaled_size_and_never_under_a_pixel(int side, float factor, int scaled)
    {
        var texture = QuadroPuzzleImageProvider.ScaleTexture(new Texture2D(side, side), factor);

        Assert.Equal((scaled, scaled), (texture.Width, texture.Height));
    }

    /// <summary>
    /// The texture handed over is valid, so it is the factor alone that causes the refusal,
    /// although the message names both possible causes.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_picture_scaled_by_nothing_or_less_is_refused(float factor)
    {
        var e = Assert.Throws<ArgumentException>(() => QuadroPuzzleImageProvider.ScaleTexture(new Texture2D(4, 4), factor));

        Assert.Contains("Source texture is null or scale factor is invalid.", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_word_s_picture_is_laid_over_the_middle_of_the_background_and_its_clear_pixels_show_the_background()
    {
        // A 2×2 picture on a 6×6 background starts at (6 − 2) / 2 = 2 and covers pixels 2 and 3 on
        // both axes.
        var background = Solid(6, 6, new Color32(255, 0, 0, 255));
        var picture = Solid(2, 2, new Color32(0, 0, 255, 255));
        // This clear pixel lands at (1 + 2, 1 + 2) = (3, 3), where the red of the background has
        // to show; (0, 0) lies outside the picture altogether.
        picture.SetPixel32(1, 1, new Color32(0, 0, 0, 0));

        var combined = QuadroPuzzleImageProvider.CombineImages(background, picture);

        Assert.Equal((6, 6), (combined.Width, combined.Height));
        Assert.Equal(new Color32(0, 0, 255, 255), combined.GetPixel(2, 2).ToColor32());
        Assert.Equal(new Color32(255, 0, 0, 255), combined.GetPixel(3, 3).ToColor32());
        Assert.Equal(new Color32(255, 0, 0, 255), combined.GetPixel(0, 0).ToColor32());
    }

    [Fact]
    public void Runs_of_a_letter_step_through_its_pictures_from_the_last_row_back_and_through_the_backgrounds_on_their_own()
    {
        using var session = GameSession.Start(_folder.Path);
        var rows = session.Resolve<EduTumbli.MinigamesConfigs.IImageDatabaseProvider>().GetSetsForKey("А").Select(s => s.Word).ToList();
        var provider = new QuadroPuzzleImageProvider(["b0", "b1", "b2"], new QuadroPuzzleSettings(), session.Resolve<EduTumbli.MinigamesConfigs.IImageDatabaseProvider>(), ContentLoader.Of(session.Host)!);
        Assert.True(rows.Count >= 2);

        // One run more than there are rows makes the wrap visible: with rows x, y, z the runs 0 to
        // 3 give z, y, x, z, while the three backgrounds go b0, b1, b2, b0 by the run number
        // alone. At least two rows are required above, since a single one would look the same in
        // either order.
        var runs = Enumerable.Range(0, rows.Count + 1).Select(i => provider.Choose("А", i)).ToList();

        Assert.Equal([.. Enumerable.Reverse(rows), rows[^1]], runs.Select(r => r.Set.Word));
        Assert.Equal(Enumerable.Range(0, rows.Count + 1).Select(i => "b" + (i % 3)), runs.Select(r => r.Background));
    }

    [Fact]
    public void The_flags_have_a_bit_for_each_quarter_upright_or_turning_there_and_the_puzzle_is_solved_as_the_fourth_starts_its_last_turn()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(QuadroPuzzleScene.Name, Args("М"));
        var stage = new QuadroPuzzleStage(session);
        stage.Attach();
        var cloud = session.Find<QuadroPuzzleCloud>();
        session.StepSeconds(1.2f);
        Assert.Equal(1, cloud.Bounces);
        var part = cloud.Parts[0];
        session.Tap(part.SceneObject);
        // The second click goes straight to the handler, past the hit test, because a cleared part
        // might not be reachable by a real tap. The count must stay at 1.
        part.OnPointerClick(null!);
        Assert.Equal(1, stage.Manager.ClearedCloudParts);
        stage.ClearTheCloud();
        session.StepUntil(() => stage.Manager.Pieces.All(p => p.IsInteractive), "the quarters to scramble");

        // The scramble leaves every quarter crooked and sets no bit.
        Assert.Equal(0, stage.Manager.PuzzleStatusBitFlags);
        var pieces = stage.Manager.Pieces;
        Assert.All(pieces, p => Assert.True(p.Angle is 180f or 270f, $"{p.Name} at {p.Angle}"));
        Assert.All(pieces, p => Assert.Equal(QuadroPuzzlePiece.BlackOutBlendIncorrect, p.BlackoutBlend, 3));

        // A tap during a turn is ignored; the others still turn.
        var first = pieces[0];
        session.Tap(first.SceneObject);
        Assert.True(first.IsRotating);
        // Read after the tap, when the turn may already have moved a little, so the check below
        // allows at most one RotationAmount instead of demanding exactly one. A second turn taken
        // from the ignored click would exceed it.
        var turning = first.Angle;
        first.OnPointerClick(null!);
        session.StepUntil(() => !first.IsRotating, "the first turn to end", 60);
        Assert.True(first.Angle - turning <= QuadroPuzzlePiece.RotationAmount);
        Assert.Equal(0, first.Angle % QuadroPuzzlePiece.RotationAmount, 3);

        for (var i = 0; i < 3; i++)
        {
            var piece = pieces[i];
            // The first quarter may already stand upright after the turn above (270 needs one
            // turn, 180 needs more), and then this loop is skipped for it.
            while (!piece.HasCorrectAngle)
            {
                // Has to be read before the tap: it tells where the next turn will end, and the
                // tap starts that turn. The bit is compared while the quarter is still turning,
                // because the flag follows the target and not the present angle.
                var willStand = piece.WillHaveCorrectAngle;
                session.Tap(piece.SceneObject);
                Assert.Equal(willStand, (stage.Manager.PuzzleStatusBitFlags & (1 << piece.Id)) != 0);
                session.StepUntil(() => !piece.IsRotating, $"{piece.Name} to end its turn", 60);
            }

            // The quarters are solved in order of their bits, so the flags grow as 1, 3, 7 after i
            // = 0, 1, 2.
            Assert.Equal((1 << (i + 1)) - 1, stage.Manager.PuzzleStatusBitFlags);
            // The blackout fades after the turn has ended, so its blend is compared only after
            // half a second.
            session.StepSeconds(0.5f);
            Assert.Equal(QuadroPuzzlePiece.BlackOutBlendCorrect, piece.BlackoutBlend, 3);
        }

        // Turned on past upright, a quarter clears its bit again.
        stage.Turn(pieces[0]);
        // From 0b111 only bit 0 is dropped; the other two upright quarters keep theirs.
        Assert.Equal(0b110, stage.Manager.PuzzleStatusBitFlags);
        while (!pieces[0].WillHaveCorrectAngle)
        {
            stage.Turn(pieces[0]);
        }

        // This last turn brings the first quarter upright again and the flags back to 0b111, so
        // that only the fourth bit is missing below.
        stage.Turn(pieces[0]);
        var last = pieces[3];
        while (!last.WillHaveCorrectAngle)
        {
            // Stops one turn short of upright, so the single tap that follows is the one that
            // solves the puzzle.
            stage.Turn(last);
        }

        Assert.False(stage.Manager.IsSolved);
        session.Tap(last.SceneObject);
        Assert.True(last.IsRotating);
        Assert.True(stage.Manager.IsSolved);
        Assert.Equal(QuadroPuzzleManager.PuzzleStatusBitFlagsComplete, stage.Manager.PuzzleStatusBitFlags);
        // All quarters are locked while the fourth still turns; otherwise a quick tap on another
        // one could clear its bit after the puzzle was solved.
        Assert.All(pieces, p => Assert.False(p.IsInteractive));

        // The outro: the whole picture and the word; the letter is not heard by a tap any more.
        var word = stage.Manager.FinalWord;
        session.StepUntil(() => word.IsShown, "the word to show", 180);
        Assert.False(session.Find<QuadroPuzzleLetter>().IsActive);
        Assert.All(pieces, p => Assert.False(p.SceneObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData("Ъ", "space", "has no word pictures")]
    [InlineData("А", "sweets", "sweets is not one of preconfigured types")]
    public void A_round_that_cannot_be_set_up_ends_failed_with_one_line_naming_the_fault(string letter, string type, string message)
    {
        using var session = GameSession.Start(_folder.Path);

        // Each case breaks one argument and keeps the other usable: a letter without pictures
        // under a known theme, then a letter with pictures under an unknown theme. The run must
        // still deliver a result, and not hang, when the set-up fails.
        var result = session.RunGameScene(QuadroPuzzleScene.Name, new EduGameArgs(letter, letter, type, "Letter", 1, 0, 1, false)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Single(session.Host.Log.Entries, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    private static EduGameArgs Args(string letter) => new(letter, letter, QuadroPuzzleScene.Theme, "Letter", 1, 0, 1, false);

    /// <summary>
    /// A texture of one colour, so that a pixel read from the combined picture tells which of the
    /// two sources it came from.
    /// </summary>
    private static Texture2D Solid(int width, int height, Color32 color)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(color);
        return texture;
    }
}
