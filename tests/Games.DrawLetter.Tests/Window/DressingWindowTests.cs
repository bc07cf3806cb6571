using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>The dressing scene in the program's window at 16:9 and 4:3: the waiting character, half dressed, and its finish.</summary>
[Collection(WindowCollection.Name)]
public sealed class DressingWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(960, 540, "16x9", "Ж")]
    [InlineData(720, 540, "4x3", "C")]
    public void The_character_is_dressed_by_drops_and_finishes(int width, int height, string aspect, string letter)
    {
        display.Require();
        var (app, window, run) = WindowScene.Open(_folder.Path, width, height, DressingScene.Name, letter);
        using var appScope = app;
        using var windowScope = window;
        DressingScenario? scenario = null;
        WindowScene.RunUntil(window, () => (scenario = app.Host.FindObjectOfType<DressingScenario>()) is { IsDressing: true });
        Frames(window, 60);
        Shot(window, $"dressing-{aspect}-start.png");

        var body = scenario!.Character!.AccessoryDropPoint!;
        var offsets = new[] { new Vector3(0f, 1.4f, 0f), new Vector3(0f, 0.3f, 0f), new Vector3(0f, -0.9f, 0f) };
        for (var i = 0; i < scenario.AccessorySpawners.Count; i++)
        {
            var slot = scenario.AccessorySpawners[i];
            var accessory = slot.Transform.GetChild(0).SceneObject.GetComponent<Accessory>()!;
            Drop(app.Host, window, accessory, body.Transform.Position + offsets[i]);
            Frames(window, 45);
            if (i == 1)
            {
                Shot(window, $"dressing-{aspect}-middle.png");
            }
        }

        scenario.CompleteButton!.PointerEvents!.OnPointerClick(WindowScene.At(app.Host, scenario.CompleteButton.Transform.Position));
        Frames(window, 50);
        Shot(window, $"dressing-{aspect}-end.png");
        WindowScene.RunUntil(window, () => run.GetAwaiter().IsCompleted);

        Assert.True(run.GetAwaiter().GetResult().Completed);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
    }

    private static void Drop(Tumbli.Engine.Core.EngineHost host, Tumbli.Engine.Rendering.Raylib.GameWindow window, Accessory accessory, Vector3 onto)
    {
        var from = accessory.Transform.Position;
        accessory.OnPointerDown(WindowScene.At(host, from));
        accessory.OnBeginDrag(WindowScene.At(host, from));
        for (var step = 1; step <= 12; step++)
        {
            accessory.OnDrag(WindowScene.At(host, Vector3.Lerp(from, onto, step / 12f)));
            window.RunFrame(Tumbli.App.GameApp.FrameSeconds);
        }

        accessory.OnEndDrag(WindowScene.At(host, onto));
    }
}
