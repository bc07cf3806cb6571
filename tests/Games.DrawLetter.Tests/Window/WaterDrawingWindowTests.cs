using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using Page = EduTumbli.EduGames.DrawLetter.WaterDrawing;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>The water drawing scene in the program's window at 16:9 and 4:3: the hidden picture, half revealed, and the word under it.</summary>
[Collection(WindowCollection.Name)]
public sealed class WaterDrawingWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(960, 540, "16x9", "К")]
    [InlineData(720, 540, "4x3", "D")]
    public void The_picture_is_revealed_by_strokes_and_the_word_is_typed_under_it(int width, int height, string aspect, string letter)
    {
        display.Require();
        var (app, window, run) = WindowScene.Open(_folder.Path, width, height, WaterDrawingScene.Name, letter);
        using var appScope = app;
        using var windowScope = window;
        Page? page = null;
        WindowScene.RunUntil(window, () => (page = app.Host.FindObjectOfType<Page>()) is { IsEnabled: true });
        Frames(window, 60);
        Shot(window, $"waterdrawing-{aspect}-start.png");

        var centre = page!.Transform.Position;
        for (var stroke = 0; stroke < 48 && page.IsEnabled; stroke++)
        {
            var angle = stroke * MathF.PI * 2f / 16f;
            var radius = stroke % 32 < 16 ? 3f : 1.7f;
            page.OnBeginDrag(WindowScene.At(app.Host, centre));
            for (var step = 0; step <= 10 && page.IsEnabled; step++)
            {
                var at = centre + (new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radius * step / 10f);
                page.OnDrag(WindowScene.At(app.Host, at));
                window.RunFrame(Tumbli.App.GameApp.FrameSeconds);
            }

            page.OnEndDrag(WindowScene.At(app.Host, centre));
            if (stroke == 9)
            {
                Shot(window, $"waterdrawing-{aspect}-middle.png");
            }
        }

        WindowScene.RunUntil(window, () => run.GetAwaiter().IsCompleted || (app.Host.FindObjectOfType<WaterDrawingText>() is { SceneObject.ActiveSelf: true }));
        Frames(window, 100);
        Shot(window, $"waterdrawing-{aspect}-end.png");
        WindowScene.RunUntil(window, () => run.GetAwaiter().IsCompleted);

        Assert.True(run.GetAwaiter().GetResult().Completed);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
    }
}
