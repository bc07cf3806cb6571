using EduTumbli.MetaGame.MainMenu;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.RateUs;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Runs;

/// <summary>The desktop build has no store page configured, so its main menu never puts the rating request to anyone.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RatingRequestTests : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_main_menu_of_the_desktop_build_has_no_store_to_send_a_parent_to()
    {
        using var session = GameSession.Start(_folder.Path);
        Assert.Equal(MainMenuScene.Name, session.Scene.Name);

        var rating = session.Find<SceneContext>().Container.Resolve<IRateUsProcessor>();

        Assert.False(rating.CanReview);
    }
}
