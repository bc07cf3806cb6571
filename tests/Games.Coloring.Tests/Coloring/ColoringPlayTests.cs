/*
 * Plays the coloring games from their start to their result in a game session over a temporary
 * folder. Each test waits for the first round, attaches a ColoringStage to the running scene and
 * uses it to tap palette buttons and areas and to read what is still to fill. Filling the last
 * area lets the game go on to its end, which the tests check through the run's result or the
 * rounds it recorded. Tests of this collection run one after another, not in parallel.
 */
using EduGames.Coloring;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;
using Tumbli.TestKit.Games;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>Both coloring games as a tap on their tile starts them: a colour picked, its areas tapped, until the picture is full; then back to the main menu counted and read back by the next start.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ColoringPlayTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each case has
    /// its own folder and no progress carries over from another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ColoringPicture", "Russian", "Ж", "жук")]
    [InlineData("ColoringPicture", "English", "B", "bus")]
    [InlineData("ColoringSymbol", "Russian", "Ж", "_zh")]
    [InlineData("ColoringSymbol", "English", "B", "b")]
    public void Every_area_is_filled_by_taps_and_the_game_returns_to_the_main_menu(string game, string alphabet, string letter, string picture)
    {
        // The callback plays a single round; starting the game and bringing it to its end is left
        // to PlayThrough.
        var run = PlayThrough.LetterGame(_folder.Path, game, alphabet, letter, round =>
        {
            var stage = new ColoringStage(round.Session);
            stage.Attach();
            // The picture game is identified by the word of its current round, the symbol game by
            // the name of its config file.
            Assert.Equal(picture, game == ColoringScene.PictureName ? stage.Scenario.CurrentRound!.Word : stage.Scenario.ConfigFileName);
            // Without this check the emptiness test after FillAll would also pass for a picture
            // that had nothing to fill from the start.
            Assert.NotEmpty(stage.ToFill);
            stage.FillAll();
            Assert.Empty(stage.ToFill);
            Assert.All(stage.Palette.Buttons, b => Assert.True(b.IsCompleted));
        });

        // Exactly one round was played, and in the scene of the game that was asked for.
        Assert.Equal([game], run.Rounds.Select(r => r.Scene));
    }

    [Theory]
    [InlineData("Russian", "А", "АРБУЗ")]
    [InlineData("English", "B", "BUS")]
    public void The_final_word_stands_with_even_letters_and_is_gone_before_the_rounds_end(string alphabet, string letter, string word)
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.PlayLetterGame(ColoringScene.PictureName, alphabet, letter);
        run.WaitForRound(0);
        var stage = new ColoringStage(session);
        stage.Attach();
        stage.FillAll();
        // The cast holds because this test starts only the picture scene, and the word controller
        // is reached through that scenario.
        var scenario = (ColoringPictureScenario)stage.Scenario;
        var animator = scenario.WordController!;
        session.StepUntil(() => animator.SceneObject.ActiveInHierarchy, "the word");

        // Through its show, every letter at its own size and place, whichever the crest of a wave would be.
        var text = animator.GetComponent<Tumbli.Engine.Text.TextRenderer>()!;
        // Four samples a second apart, so a letter that moves or grows during the show is likely
        // to be caught away from its rest state.
        for (var second = 0; second < 4; second++)
        {
            session.StepSeconds(1f);
            var letters = Tumbli.Engine.Tweening.CharacterTweenAnimator.For(text);
            // Counts only the visible characters: 5 for АРБУЗ, 3 for BUS. A letter that is missing
            // or still hidden makes the count fall short.
            Assert.Equal(word.Length, Enumerable.Range(0, text.CharacterCount).Count(i => text.GetCharacterInfo(i).IsVisible));
            Assert.All(Enumerable.Range(0, text.CharacterCount), i =>
            {
                Assert.Equal(System.Numerics.Vector2.One, letters.GetCharScale(i));
                Assert.Equal(System.Numerics.Vector3.Zero, letters.GetCharOffset(i));
            });
        }

        // Gone before the end bubbles and their bar come over the top where it stands.
        session.StepUntil(() => !animator.SceneObject.ActiveInHierarchy || Bubbles(session), "the word to go");
        // The wait ends on whichever comes first, so this tells the two apart: it holds only if
        // the word had gone at a step when no bubble was up yet.
        Assert.False(Bubbles(session), "the end bubbles came while the word was up");
        Assert.True(run.WaitForResult().Completed);
    }

    [Theory]
    [InlineData("ColoringPicture", "Russian", "А")]
    [InlineData("ColoringPicture", "English", "B")]
    [InlineData("ColoringSymbol", "Russian", "А")]
    [InlineData("ColoringSymbol", "English", "G")]
    public void Any_colour_of_the_palette_is_picked_by_a_tap_at_any_time_and_only_it_is_marked(string game, string alphabet, string letter)
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.PlayLetterGame(game, alphabet, letter);
        run.WaitForRound(0);
        var stage = new ColoringStage(session);
        stage.Attach();

        // Every colour in turn, then back to the first; then again after an area is filled.
        for (var pass = 0; pass < 2; pass++)
        {
            // Copied to a list on each pass, because a colour completed at the end of the first
            // pass must not be tapped in the second.
            var open = stage.Palette.Buttons.Where(b => !b.IsCompleted).ToList();
            // The first colour is appended again: with three open colours the taps go 0, 1, 2, 0.
            // This shows that a colour can be picked a second time, and leaves the first one
            // selected for the area tap below.
            foreach (var button in open.Concat(open.Take(1)))
            {
                stage.TapButton(button);
                Assert.True(button == stage.Palette.SelectedButton, $"pass {pass}: the tap on colour {stage.Palette.Buttons.ToList().IndexOf(button)} of {stage.Palette.Buttons.Count} ({button.Color}) picked it, not {stage.Palette.SelectedButton?.Color}");
                Assert.Equal(button.Color, stage.Controller.SelectedColor);
                // Compares every button's mark with whether it is the tapped one, so a mark left
                // on the previous colour fails as well as one missing here.
                Assert.All(stage.Palette.Buttons, b => Assert.Equal(b == button, b.IsSelected));
            }

            // Fills one area of the selected colour, so the second pass runs on a picture that is
            // partly filled.
            stage.TapArea(stage.ToFill.First(a => a.Color == stage.Controller.SelectedColor));
        }
    }

    [Theory]
    [InlineData("Russian", "Ж")]
    [InlineData("English", "B")]
    [InlineData("Russian", "А")]
    [InlineData("English", "W")]
    public void Each_area_to_fill_has_a_readable_title_inside_it_and_none_is_left_once_the_picture_is_full(string alphabet, string letter)
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.PlayLetterGame(ColoringScene.PictureName, alphabet, letter);
        run.WaitForRound(0);
        var stage = new ColoringStage(session);
        stage.Attach();
        var service = stage.Controller.AreasService!;
        var texts = service.ColoringTexts!.Texts;
        var image = stage.Areas.Image!;
        var ppu = stage.Areas.GetPixelsPerUnit();
        var picture = service.AreasSprite!.Transform;
        // A weighted brightness whose weights add up to 1, so white gives 1 and black 0, and the
        // limits below are shares of that range.
        static float Light(Tumbli.Engine.Mathematics.Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

        var shown = texts.Where(t => t.Value.IsVisible).ToList();
        // Both id lists are sorted because their order does not matter; equal lists mean one
        // visible title for each area to fill and none for any other.
        Assert.Equal(stage.ToFill.Select(a => a.Id).Order(), shown.Select(t => t.Key).Order());
        foreach (var (id, title) in shown)
        {
            // On its own area where its middle is; the letter or its edge stands out from the white
            // paper and from the ink of the stripes and lines, and the edge from the letter.
            var local = picture.InverseTransformPoint(title.Transform.Position);
            // The picture's local origin is its middle, so half the size is added to count from
            // pixel 0: local x 0.5 at 100 pixels a unit in a picture 200 wide gives 50 + 100 =
            // 150. Floor is used because a plain cast would turn -0.3 into 0 and hide a title just
            // outside the picture.
            var (x, y) = ((int)MathF.Floor((local.X * ppu) + (image.Width / 2f)), (int)MathF.Floor((local.Y * ppu) + (image.Height / 2f)));
            Assert.True(image[x, y] == id, $"the title of area {id} stands on area {image[x, y]}");
            var text = title.TextComponent!;
            var (letterLight, edge) = (Light(text.Color), Light(text.OutlineColor));
            var ink = Light(EduTumbli.Shared.GamePalette.Ink);
            // Against paper and ink it is enough that either the letter or its edge differs by
            // 0.35, but the two must also differ from each other by 0.2. A white letter with an
            // edge of 0.6 passes the paper test through its edge, 1 - 0.6 = 0.4.
            var reads = MathF.Max(1f - letterLight, 1f - edge) >= 0.35f && MathF.Max(MathF.Abs(letterLight - ink), MathF.Abs(edge - ink)) >= 0.35f && MathF.Abs(letterLight - edge) >= 0.2f;
            Assert.True(reads, $"the title of area {id} is {text.Color} edged {text.OutlineColor}");
        }

        stage.FillAll();
        session.Step(2);
        // Selecting the keys makes a failure list the ids of the areas whose titles stayed.
        Assert.Empty(texts.Where(t => t.Value.IsVisible).Select(t => t.Key));
        Assert.True(run.WaitForResult().Completed);
    }

    /// <summary>
    /// The property pattern fails on null, so this is false both when no bubble is found and when
    /// the one found is inactive.
    /// </summary>
    private static bool Bubbles(GameSession session) => session.Host.FindObjectOfType<EduTumbli.GameCore.FinishGame.FinishGameBubble>() is { SceneObject.ActiveInHierarchy: true };

    [Theory]
    [InlineData("ColoringPicture", "Russian", "К")]
    [InlineData("ColoringSymbol", "English", "K")]
    public void Wrong_taps_fill_nothing_and_the_child_still_finishes(string game, string alphabet, string letter)
    {
        PlayThrough.LetterGame(_folder.Path, game, alphabet, letter, round => PlayWrongFirst(round.Session));
    }

    private static void PlayWrongFirst(GameSession session)
    {
        var stage = new ColoringStage(session);
        stage.Attach();

        // Idling: the hand shows where the selected colour goes.
        session.StepUntil(() => stage.Tutorial.ShownCount > 0, "the hand to point at the selected colour's area");
        // Taken as a number before any tap, since ToFill shrinks as areas are filled.
        var left = stage.ToFill.Count();

        // A tap beside the picture and a tap on an area of another colour fill nothing.
        session.TapAt(new System.Numerics.Vector3(-6.9f, 5f, 0f));
        // A picture whose open areas all have the selected colour has no wrong area to tap, and
        // this part is then skipped.
        if (stage.ToFill.FirstOrDefault(a => a.Color != stage.Controller.SelectedColor) is { } other)
        {
            stage.TapArea(other);
            Assert.False(other.IsFilled);
        }

        Assert.Equal(left, stage.ToFill.Count());

        // A right tap; the same area again counts for nothing.
        var right = stage.ToFill.First(a => a.Color == stage.Controller.SelectedColor);
        stage.TapArea(right);
        Assert.True(right.IsFilled);
        Assert.Equal(left - 1, stage.ToFill.Count());
        // The area is kept in a variable because, once filled, it is no longer in ToFill; the
        // count must stay at left - 1 and not drop twice.
        stage.TapArea(right);
        Assert.Equal(left - 1, stage.ToFill.Count());

        // The game must still be completable after the wrong and repeated taps.
        stage.FillAll();
    }
}
