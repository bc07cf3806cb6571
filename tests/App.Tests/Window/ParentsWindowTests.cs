using System.Numerics;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.MetaGame.RateUs;
using Tumbli.TestKit;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// The parents' room in the running game's window: the corner button, the parental gate answered,
/// the settings page over the menu, then the feedback form and the rating popup with its stars;
/// the screenshots are kept under the test output folder for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ParentsWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_settings_page_opens_behind_the_gate_and_the_parents_popups_are_drawn(int width, int height)
    {
        display.Require();
        var options = new AppOptions { DataFolder = _folder.Path, Width = width, Height = height };
        using var app = GameApp.Create(options);
        using var window = new GameWindow(app.Host, GameApp.WindowOptions(options) with { TargetFps = 0 });

        // Not the child's first visit: the first launch's hand would hold every tap but its own.
        app.Project.Container.Resolve<EduTumbli.PlayerData.IFirstLaunchCheck>().SaveFirstLaunchCompleted();
        app.Start();
        StartUpWait.StepUntilStarted(app, () => window.RunFrame(GameApp.FrameSeconds));
        var host = app.Host;
        RunUntil(window, () => host.Scenes.ActiveScene.Name == MainMenuScene.Name && host.FindObjectOfType<MainMenuScreen>() is not null, "the main menu");
        Frames(window, 120);
        var pointer = new ScriptedPointerSource();
        PointerInput.Of(host).Source = pointer;
        var size = $"{width}x{height}";

        var corner = host.FindObjectOfType<MainMenuNavigationBar>()!.Back!;
        pointer.Tap(ScreenOf(host, corner.Transform.Position));
        RunUntil(window, () => Answer(host) is not null, "the parental gate");
        Frames(window, 60);
        Answer(host)!.AnswerButton!.InvokeClick();
        RunUntil(window, () => host.FindObjectOfType<SettingsScreen>() is not null, "the settings page");
        Frames(window, 60);
        var settings = Shot(window, $"parents-settings-{size}.png");
        var screen = host.FindObjectOfType<SettingsScreen>()!;
        Assert.True(screen.SoundButton!.Value && screen.MusicButton!.Value && screen.SoundsToggle!.Value);

        // The app services' feedback flow, from the page's own button: the parent passed the gate
        // already, so its form comes over the page at once.
        pointer.Tap(ScreenOf(host, screen.FeedbackButton!.Transform.Position));
        RunUntil(window, () => host.FindObjectOfType<FeedbackDialog>() is not null, "the feedback flow's form");
        Frames(window, 60);
        Shot(window, $"parents-feedback-flow-{size}.png");
        host.FindObjectOfType<FeedbackDialog>()!.Cancel();
        Frames(window, 60);

        pointer.Tap(ScreenOf(host, screen.LanguageButton!.Transform.Position));
        RunUntil(window, () => host.FindObjectOfType<LanguagePopup>() is not null, "the language popup");
        Frames(window, 30);
        Shot(window, $"parents-language-{size}.png");
        host.FindObjectOfType<LanguagePopup>()!.Close(false);
        Frames(window, 10);

        var navigation = screen.NavigationManager!;
        var feedback = Push<FeedbackPopup>(window, navigation);
        feedback.EmailField!.Text = "parent@example.org";
        feedback.MessageField!.Text = "Ребёнку нравятся буквы!";
        Frames(window, 30);
        var form = Shot(window, $"parents-feedback-{size}.png");
        feedback.Close(false);
        screen.Close(false);
        Frames(window, 10);

        Push<RateUsPopup>(window, navigation);
        Frames(window, 90);
        var rate = Shot(window, $"parents-rate-us-{size}.png");

        // The panel's cream shows in the middle of every popup; the lit stars' yellow on the rating popup.
        foreach (var image in new[] { settings, form, rate })
        {
            Assert.True(Share(image, (width / 3, height / 3, width / 3, height / 3), (r, g, b) => r > 0.9f && g > 0.85f && b > 0.7f) > 0.1, "no panel in the middle");
        }

        Assert.True(Share(rate, (width / 4, height / 3, width / 2, height / 4), (r, g, b) => r > 0.95f && g > 0.6f && g < 0.95f && b < 0.4f) > 0.01, "no lit star");
        Assert.False(host.Log.HasErrors, string.Join("\n", host.Log.Entries));
    }

    private static T Push<T>(GameWindow window, INavigationManager navigation)
        where T : ScreenWithoutPayload
    {
        var push = navigation.PushScreenAsync<T>(false);
        Frames(window, 10);
        return push.GetAwaiter().GetResult();
    }

    private static ParentalDialogAnswerView? Answer(EngineHost host)
    {
        var answers = new List<ParentalDialogAnswerView>();
        host.FindObjectsOfType(answers);
        return answers.Find(a => a.ParentalAnswer?.IsCorrect == true);
    }

    private static Vector2 ScreenOf(EngineHost host, Vector3 world)
    {
        var point = Camera.Main(host)!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    private static void RunUntil(GameWindow window, Func<bool> condition, string what)
    {
        for (var frame = 0; frame < 900; frame++)
        {
            if (condition())
            {
                return;
            }

            window.RunFrame(GameApp.FrameSeconds);
        }

        Assert.Fail($"{what} did not come in 900 frames");
    }
}
