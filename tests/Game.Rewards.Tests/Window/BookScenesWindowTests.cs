using System.Numerics;
using EduTumbli.AudioBook;
using EduTumbli.EduGames.Core;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Window;

/// <summary>
/// The two books in the real window, one program start an aspect: the audio book's picture with its
/// reader while a chapter plays and as it waves, and a sticker page with stickers stuck on it, two
/// moving ones among them, and its note that more stickers come by playing; the shots are written
/// under "reward-shots/" for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BookScenesWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void The_reader_and_the_stuck_stickers_are_drawn_inside_the_screen(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        var rewards = session.Resolve<IRewardResolver>();
        rewards.StickerbookTutorialCompleted = true;
        while (rewards.OwnReward() is not null)
        {
        }

        session.RunScene<BaseScenarioResult, AudiobookArgs>(AudioBookScene.Name, new AudiobookArgs("audiobook_1", tutorialLaunch: true));
        var book = session.WaitFor<AudioBookSceneScenario>(1200);
        session.StepUntil(() => book.AudioPlayers[0].IsPlaying, "the first chapter to play");
        session.StepSeconds(3f);
        var reader = session.Find<EyesBlinkController>();
        Assert.True(session.IsOnScreen(reader.SceneObject), "the reader is on the screen");
        var shot = session.Shot($"reward-shots/book-audiobook-{aspect}.png");
        PanelsHideThePicture(session, book, shot, aspect);
        reader.GetComponent<Tumbli.Engine.Animation.Animator>()!.SetTrigger(AudioBookReader.Wave);
        session.StepSeconds(0.45f);
        session.Shot($"reward-shots/book-audiobook-wave-{aspect}.png");

        session.RunScene<BaseScenarioResult, StickerBookArgs>(StickerbookScene.Name, new StickerBookArgs("stickerbook_1", string.Empty, false));
        var menu = session.WaitFor<StickerbookMenu>(1200);
        session.StepSeconds(1.5f);
        Place(session, menu, "sticker_lion", new Vector3(-4f, -2f, 0f));
        menu.GoDown();
        session.StepUntil(() => !menu.Scroller!.IsTweening, "the move to the birds' page");
        Place(session, menu, "sticker_duck", new Vector3(-1f, 1.5f, 0f));
        Place(session, menu, "sticker_chick", new Vector3(2f, -2.5f, 0f));
        var page = session.Find<EduTumbli.Stickerbook.Stickerbook>();
        Assert.Equal(3, page.Stickers.Count);
        Assert.Equal(2, page.Stickers.OfType<StickerAnimated>().Count());
        Assert.All(page.Stickers, s => Assert.True(session.IsOnScreen(s.SceneObject), $"{s.Name} is on the screen"));
        session.Shot($"reward-shots/book-stickerbook-{aspect}.png");

        // The note that more stickers come by playing, shown to be looked at.
        session.Find<GetMoreNote>().Show();
        session.StepSeconds(0.5f);
        session.Shot($"reward-shots/book-stickerbook-note-{aspect}.png");
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Each chapter's panel hides the picture behind it: a strip of it above the chapter's name (no
    /// text, button or bar there) is of one colour, where the backdrop's hill line once showed through.
    /// </summary>
    private static void PanelsHideThePicture(GameSession session, AudioBookSceneScenario book, RgbaImage shot, string aspect)
    {
        var camera = Camera.Main(session.Host)!;
        foreach (var player in book.AudioPlayers)
        {
            var row = player.Transform;
            var panel = player.BackgroundOpenControl!.ActiveSelf ? player.BackgroundOpenControl : player.BackgroundLockedControl!;
            var colour = panel.GetComponent<SpriteRenderer>()!.Color;
            var expected = new Color32((byte)(colour.R * 255f), (byte)(colour.G * 255f), (byte)(colour.B * 255f), 255);
            var (off, all) = (0, 0);
            for (var x = -1.5f; x <= 2.8f; x += 0.05f)
            {
                var at = camera.WorldToScreenPoint(row.TransformPoint(new Vector3(x, 0.68f, 0f)));
                all++;
                if (!WindowShots.Near(WindowShots.PixelAt(shot, new Vector2(at.X, at.Y)), expected, 10))
                {
                    off++;
                }
            }

            Assert.True(off <= all / 50, $"{row.SceneObject.Name}: {off} of {all} pixels of its panel are not the panel's colour ({aspect})");
        }
    }

    private static void Place(GameSession session, StickerbookMenu menu, string id, Vector3 at)
    {
        var cell = menu.ItemOf(id)!;
        session.Drag(cell.SceneObject, at with { Y = cell.Transform.Position.Y + ((at.Y - cell.Transform.Position.Y) * 0.3f) });
        session.StepSeconds(0.8f);
    }
}
