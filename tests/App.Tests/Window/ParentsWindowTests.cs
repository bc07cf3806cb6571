using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Window;
using Tumbli.MetaGame.RateUs;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// The parents' room in the running game's window: the corner button, the parental gate answered,
/// the settings page over the menu, then the feedback form and the rating popup with its stars;
/// the screenshots are kept under the test output folder for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ParentsWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Fifteen seconds of frames for each wait.</summary>
    private const int Patience = 900;

    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_settings_page_opens_behind_the_gate_and_the_parents_popups_are_drawn(int width, int height)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var host = session.Host;
        session.WaitFor<MainMenuScreen>(Patience);
        session.Step(120);
        var size = $"{width}x{height}";

        session.Tap(session.Find<MainMenuNavigationBar>().Back!.SceneObject);
        session.StepUntil(() => Answer(host) is not null, "the parental gate", Patience);
        session.Step(60);
        Answer(host)!.AnswerButton!.InvokeClick();
        var screen = session.WaitFor<SettingsScreen>(Patience);
        session.Step(60);
        var settings = session.Shot($"parents-settings-{size}.png");
        Assert.True(screen.SoundButton!.Value && screen.MusicButton!.Value && screen.SoundsToggle!.Value);

        // The app services' feedback flow, from the page's own button: the parent passed the gate
        // already, so its form comes over the page at once.
        session.Tap(screen.FeedbackButton!.SceneObject);
        session.WaitFor<FeedbackDialog>(Patience);
        session.Step(60);
        session.Shot($"parents-feedback-flow-{size}.png");
        session.Find<FeedbackDialog>().Cancel();
        session.Step(60);

        session.Tap(screen.LanguageButton!.SceneObject);
        session.WaitFor<LanguagePopup>(Patience);
        session.Step(30);
        session.Shot($"parents-language-{size}.png");
        session.Find<LanguagePopup>().Close(false);
        session.Step(10);

        var navigation = screen.NavigationManager!;
        var feedback = Push<FeedbackPopup>(session, navigation);
        feedback.EmailField!.Text = "parent@example.org";
        feedback.MessageField!.Text = "Ребёнку нравятся буквы!";
        session.Step(30);
        var form = session.Shot($"parents-feedback-{size}.png");
        feedback.Close(false);
        screen.Close(false);
        session.Step(10);

        Push<RateUsPopup>(session, navigation);
        session.Step(90);
        var rate = session.Shot($"parents-rate-us-{size}.png");

        // The panel's cream shows in the middle of every popup; the lit stars' yellow on the rating popup.
        foreach (var image in new[] { settings, form, rate })
        {
            Assert.True(Share(image, (width / 3, height / 3, width / 3, height / 3), (r, g, b) => r > 0.9f && g > 0.85f && b > 0.7f) > 0.1, "no panel in the middle");
        }

        Assert.True(Share(rate, (width / 4, height / 3, width / 2, height / 4), (r, g, b) => r > 0.95f && g > 0.6f && g < 0.95f && b < 0.4f) > 0.01, "no lit star");
        Assert.False(host.Log.HasErrors, string.Join("\n", host.Log.Entries));
    }

    private static T Push<T>(GameSession session, INavigationManager navigation)
        where T : ScreenWithoutPayload
    {
        var push = navigation.PushScreenAsync<T>(false);
        session.Step(10);
        return push.GetAwaiter().GetResult();
    }

    private static ParentalDialogAnswerView? Answer(EngineHost host)
    {
        var answers = new List<ParentalDialogAnswerView>();
        host.FindObjectsOfType(answers);
        return answers.Find(a => a.ParentalAnswer?.IsCorrect == true);
    }
}
