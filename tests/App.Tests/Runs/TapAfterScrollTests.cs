using System.Numerics;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Runs;

/// <summary>
/// A tap on a letter right after a swipe along the alphabet, while the row still glides or once it
/// rests, opens that letter at the first tap: the glide takes no taps of its own.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class TapAfterScrollTests : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(120)]
    public void The_first_tap_after_a_swipe_opens_the_letter(int framesAfterSwipe)
    {
        using var session = GameSession.Start(_folder.Path);
        session.Tap(session.WaitFor<MainMenuScreen>().RusAlphabetButton!.SceneObject);
        var alphabet = session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        var screen = Tumbli.Engine.Rendering.Screen.Of(session.Host);
        session.Swipe(new Vector2(screen.Width * 0.8f, screen.Height * 0.6f), new Vector2(screen.Width * 0.4f, screen.Height * 0.6f));
        session.Step(framesAfterSwipe);
        var row = alphabet.Scroll!.ScrollPosition;

        var tile = alphabet.Letters.First(l => session.IsOnScreen(l.ClickButton.SceneObject) && session.ScreenPointOf(l.ClickButton.SceneObject).X > screen.Width * 0.3f);
        session.Tap(tile.ClickButton.SceneObject);

        Assert.True(row < -100f, $"the swipe left the row at {row}");
        Assert.Equal(tile.Letter, session.WaitFor<MiniGameScreen>(60).Payload!.Letter);
    }
}
