/*
 * Takes a sticker book's page picture from a JPEG on disk to the drawn page and checks its size
 * and its lookup rules. Both tests write files into a temporary content folder and read them
 * through a StickerbookBackgroundsConfig rooted there. The size test then builds the book's scene
 * in a running session and measures the page; the lookup test asks the config directly and needs
 * no session. The session starts on a second folder, so its data stays apart from the pictures.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;
using Book = EduTumbli.Stickerbook.Stickerbook;

namespace Tumbli.Game.Rewards.Tests.Stickerbook;

/// <summary>
/// A book's page picture: drawn at the JPEG's own size whatever that size, 100 pixels a unit; a book
/// without a picture, or an id that is not a plain name, finds no file.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StickerPageTests : IDisposable
{
    private const string Scene = "StickerPageCheck";
    private readonly TempFolder _folder = new();
    private readonly TempFolder _content = new();

    public void Dispose()
    {
        _folder.Dispose();
        _content.Dispose();
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2048, 1440)]
    [InlineData(640, 900)]
    public void The_page_is_drawn_at_the_size_of_its_picture(int width, int height)
    {
        var pages = Path.Combine(_content.Path, StickerbookBackgroundsConfig.Folder);
        Directory.CreateDirectory(pages);
        // Four zero bytes a pixel are enough, since only the picture's dimensions are compared,
        // not its colours.
        File.WriteAllBytes(Path.Combine(pages, "stickerbook_1.jpg"), ImageCodec.EncodeJpg(new RgbaImage(width, height, new byte[width * height * 4])));
        var backgrounds = new StickerbookBackgroundsConfig(_content.Path);

        // The scene is added under this test's own name so that it is built with the config above
        // and a one-row catalogue.
        using var session = GameSession.Start(_folder.Path, addScenes: c => c.Add(Scene, scene =>
            StickerbookScene.Build(scene, StickerbookCatalogue.FromRows([("stickerbook_1", "animals", "sticker_lion")]), backgrounds)));
        session.WaitForScene("MainMenu");
        session.Resolve<IRewardResolver>().StickerbookTutorialCompleted = true;
        session.RunScene<BaseScenarioResult, StickerBookArgs>(Scene, new StickerBookArgs("stickerbook_1", string.Empty, false));
        var book = session.WaitFor<Book>(1200);
        session.StepSeconds(0.5f);

        var page = book.Background!;
        // At 100 pixels a unit, 1920 by 1080 must come out as 19.2 by 10.8 units.
        Assert.Equal(new Vector2(width / 100f, height / 100f), page.Size);
        var sprite = page.SpriteRenderer!.Sprite!;
        Assert.Equal((width, height), ((int)sprite.Rect.Width, (int)sprite.Rect.Height));
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("stickerbook_9")]
    [InlineData("../stickerbook/stickerbook_1")]
    [InlineData("stickerbook_1.jpg")]
    [InlineData("")]
    public void A_book_without_its_own_plain_named_picture_finds_none(string id)
    {
        var pages = Path.Combine(_content.Path, StickerbookBackgroundsConfig.Folder);
        Directory.CreateDirectory(pages);
        File.WriteAllBytes(Path.Combine(pages, "stickerbook_1.jpg"), [1, 2, 3]);
        // With this file there, the id "stickerbook_1.jpg" plus the extension names a real file,
        // so the lookup has to refuse the id itself, not merely miss.
        File.WriteAllBytes(Path.Combine(pages, "stickerbook_1.jpg.jpg"), [1, 2, 3]);
        var backgrounds = new StickerbookBackgroundsConfig(_content.Path);

        var failure = Assert.Throws<KeyNotFoundException>(() => backgrounds.GetBackground(id));
        Assert.Equal("Cant find background prefab for ID: " + id, failure.Message);
        // The good id still returns the bytes, which shows that the folder was set up rightly and
        // the failure came from the id.
        Assert.Equal([1, 2, 3], backgrounds.GetBackground("stickerbook_1"));
    }
}
