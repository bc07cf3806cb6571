/*
 * Rubs the water page from its middle outward until it stops taking strokes, then waits for the
 * word and shoots the end. The strokes go straight to the page's drag handlers, one sample a
 * frame, and page.IsEnabled tells both loops when to stop. The result and the log are checked
 * last, once the scene has run out.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.DrawLetter;
using Tumbli.TestKit;
using Page = EduTumbli.EduGames.DrawLetter.WaterDrawing;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The water drawing scene in the program's window at 16:9 and 4:3: the hidden picture, half revealed, and the word under it.
/// Only the shots are drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WaterDrawingWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Thirty seconds of frames for each wait.</summary>
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(960, 540, "16x9", "К")]
    [InlineData(720, 540, "4x3", "D")]
    public void The_picture_is_revealed_by_strokes_and_the_word_is_typed_under_it(int width, int height, string aspect, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var run = session.RunScene<EduGameResult, EduGameArgs>(WaterDrawingScene.Name, DrawSymbolStage.Args(letter, taskIndex: 1, runTutorial: false), "TransitionRR", "game_calm");
        Page? page = null;
        session.StepUntil(() => (page = session.Host.FindObjectOfType<Page>()) is { IsEnabled: true }, "the page to take strokes", Patience);
        session.Step(60);
        session.Shot($"waterdrawing-{aspect}-start.png");

        var centre = page!.Transform.Position;
        // At most 48 strokes, three rounds of sixteen; a page that stays enabled after them leaves
        // the wait below to fail.
        for (var stroke = 0; stroke < 48 && page.IsEnabled; stroke++)
        {
            var angle = stroke * MathF.PI * 2f / 16f;
            // Sixteen directions 22.5 degrees apart, so stroke 4 points straight up. Strokes 0 to
            // 15 reach 3 units, 16 to 31 reach 1.7 to cover the inner part again, and 32 to 47
            // reach 3 once more.
            var radius = stroke % 32 < 16 ? 3f : 1.7f;
            page.OnBeginDrag(session.PointerAt(centre));
            // Eleven samples from the middle to the full radius: stroke 0 at step 5 is 1.5 units
            // to the right. The page may close in mid-stroke, which ends the samples early.
            for (var step = 0; step <= 10 && page.IsEnabled; step++)
            {
                var at = centre + (new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radius * step / 10f);
                page.OnDrag(session.PointerAt(at));
                session.Step();
            }

            page.OnEndDrag(session.PointerAt(centre));
            if (stroke == 9)
            {
                session.Shot($"waterdrawing-{aspect}-middle.png");
            }
        }

        // A finished run counts as well, so the wait does not hang on a word that has already gone
        // with its scene.
        session.StepUntil(() => run.IsDone || (session.Host.FindObjectOfType<WaterDrawingText>() is { SceneObject.ActiveSelf: true }), "the word under the picture", Patience);
        session.Step(100);
        session.Shot($"waterdrawing-{aspect}-end.png");

        Assert.True(run.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
