using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.Stickerbook;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Game.Rewards.Tests.Stickerbook;

/// <summary>
/// The book's page picture, a JPEG of the page's size, is decoded beside the frame where the program
/// loads so (its decode took longer than a frame, in the frame the scene was built) and is shown
/// before the curtain lifts.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StickerbookPageLoadTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true, 1080, 1920)]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 720, 1280)] // decoded beside the frame (the program's way), drawn no finer than the window shows it
    [InlineData(true, 540, 960)]
    [InlineData(false, 720, 1280)] // decoded in the frame (stepped runs), the same
    public async Task The_page_is_shown_and_the_scroll_fitted_to_it_before_the_curtain_lifts(bool offTheFrame, int windowHeight, int pagePixels)
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        PictureScale.Of(session.Host).Follow(new Tumbli.Engine.Rendering.Screen(windowHeight * 16 / 9, windowHeight));
        ContentLoader.Of(session.Host)!.LoadsOffTheFrame = offTheFrame;
        session.RunScene<BaseScenarioResult, StickerBookArgs>(StickerbookScene.Name, new("stickerbook_1", string.Empty, tutorialLaunch: false));
        session.StepUntil(() => session.Scene.Name == StickerbookScene.Name, "the sticker book's scene to be built");

        // The frame that built the scene has ended: decoded beside it, the page is not there yet.
        var page = session.Find<StickerBackground>();
        Assert.Equal(offTheFrame, page.Size == Vector2.Zero);

        // The rest loads in the frame again, as stepped runs count on; the page's decode, begun on a
        // worker, is joined first, since on a busy machine it can outlast any number of quick frames.
        ContentLoader.Of(session.Host)!.LoadsOffTheFrame = false;
        var decode = session.Find<EduTumbli.Stickerbook.Stickerbook>().PageDecode;
        Assert.Equal(offTheFrame, decode is not null);
        if (decode is not null)
        {
            await decode.WaitAsync(TimeSpan.FromSeconds(60));
        }

        session.WaitForScene(StickerbookScene.Name);
        Assert.True(page.Size.X > 0f, "the page is shown once the curtain is up");
        Assert.Equal(page.Size.X, session.Find<BookScroll>().PageWidth);
        Assert.True(Vector2.Distance(new Vector2(19.2f, 10.8f), page.Size) < 1e-3f, $"the page is {page.Size} in the world");
        Assert.Equal(pagePixels, page.SpriteRenderer!.Sprite!.Texture.Width);
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
