using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.WaterDrawing;

/// <summary>The water drawing scene played through the kit: the picture revealed by dragging the brush over the page.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WaterDrawingPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("А", false)]
    [InlineData("B", false)]
    [InlineData("К", true)]
    public void Dragging_the_brush_over_the_page_reveals_the_picture_and_the_round_finishes(string letter, bool offPageFirst)
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(WaterDrawingScene.Name, Round(letter));
        var page = session.WaitFor<EduTumbli.EduGames.DrawLetter.WaterDrawing>();
        session.StepUntil(() => page.IsEnabled, "the page to take the brush");
        var autoComplete = page.MeshAutoComplete!;
        if (offPageFirst)
        {
            // A drag that leaves the page paints only on the page, and the round goes on.
            session.Drag(page.SceneObject, page.Transform.Position + new Vector3(9f, 0f, 0f));
            Assert.True(page.IsEnabled);
        }

        PaintUntilRevealed(session, page);

        var result = run.WaitForResult(frameLimit: 1200);
        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
        Assert.True(autoComplete.CurrentAmount > autoComplete.CompleteCondition);
    }

    [Fact]
    public void A_letter_the_catalogue_lacks_ends_the_round_failed_with_one_line()
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(WaterDrawingScene.Name, Round("7")).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Single(session.Host.Log.Entries, e => e.Message.Contains("has no letter \"7\"", StringComparison.Ordinal));
    }

    /// <summary>Strokes from the page's centre out to a ring, round and round, until the page says the picture is whole; <paramref name="afterStroke"/> sees each stroke's number.</summary>
    internal static void PaintUntilRevealed(GameSession session, EduTumbli.EduGames.DrawLetter.WaterDrawing page, Action<int>? afterStroke = null)
    {
        var centre = page.Transform.Position;
        for (var stroke = 0; stroke < 64 && !page.CompletionSource.promise.GetAwaiter().IsCompleted; stroke++)
        {
            var angle = stroke * MathF.PI * 2f / 16f;
            var radius = stroke % 32 < 16 ? 3.1f : 1.8f;
            session.Drag(page.SceneObject, centre + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f));
            afterStroke?.Invoke(stroke);
        }

        Assert.True(page.CompletionSource.promise.GetAwaiter().IsCompleted, "the picture was revealed");
    }

    private static EduGameArgs Round(string letter) => new(letter, letter, "Meadow", "Letter", 1, 2, 3, true);
}
