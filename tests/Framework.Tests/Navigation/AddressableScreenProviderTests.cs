/*
 * Checks a screen provider that gets its templates by content address: how it shares a load,
 * releases it and tries again after a failure. The constructor builds a navigation stage around
 * the provider, then installs a loader on the stage's host whose catalogue creates the templates.
 * Tests push screens through the stage's manager, step frames so that loads can finish, and read
 * the loader's reference counts.
 */
using Galvor.Content;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Navigation;

public sealed class AddressableScreenProviderTests : IDisposable
{
    private readonly NavigationStage _stage;
    private readonly TemplateCatalogue _templates = new();
    private readonly ContentLoader _loader;
    /// <summary>
    /// Read when the template is created, not when it is registered, so a test can switch the
    /// failure on and off between pushes.
    /// </summary>
    private bool _brokenTop;

    public AddressableScreenProviderTests()
    {
        _stage = new NavigationStage(provider: _ =>
            new AddressableScreenProvider(
            [
                new("RootScreen", "Screens/Root"),
                new("TopScreen", "Screens/Top"),
            ]));
        _templates.Register("Screens/Root", () => Screen<RootScreen>("Root"));
        _templates.Register("Screens/Top", () => _brokenTop ? throw new InvalidOperationException("no top today") : Screen<TopScreen>("Top"));
        _loader = ContentLoader.Install(_stage.World.Host, _templates);
    }

    public void Dispose() => _stage.Dispose();

    private SceneObject Screen<T>(string name)
        where T : ScreenWithoutPayload, new()
    {
        var template = _stage.World.Host.CreateTemplate(name);
        template.AddComponent<T>();
        return template;
    }

    private T Push<T>()
        where T : ScreenWithoutPayload
    {
        var push = _stage.Manager.PushScreenAsync<T>(false);
        // Three frames have to be enough for the load and the push, since the result is read right
        // after with no further waiting.
        _stage.Step(3);
        return push.GetAwaiter().GetResult();
    }

    [Fact]
    public void Two_screens_of_a_class_share_one_template_handle_and_closing_the_first_releases_it()
    {
        Push<RootScreen>();
        var first = Push<TopScreen>();
        var second = Push<TopScreen>();
        Assert.Equal(1, _loader.ReferenceCount<SceneObject>("Screens/Top"));
        // Still true although both pushes are complete: here the answer goes with the held
        // template handle, not with a load in progress.
        Assert.True(_stage.Manager.IsScreenProviderLoadingScreen<TopScreen>());

        // Closing one screen gives up the shared handle although the other is still open, so the
        // next push has to take a new one.
        _stage.Manager.PopScreen(second, false);

        Assert.Equal(0, _loader.ReferenceCount<SceneObject>("Screens/Top"));
        Assert.False(_stage.Manager.IsScreenProviderLoadingScreen<TopScreen>());
        Assert.True(_stage.Manager.IsScreenOpened(first));
        Push<TopScreen>();
        Assert.Equal(1, _loader.ReferenceCount<SceneObject>("Screens/Top"));
    }

    [Fact]
    public void Two_pushes_while_the_template_loads_share_the_load()
    {
        Push<RootScreen>();
        // Both pushes are made before a frame runs, so the second meets a load in progress: two
        // separate screens come out of one counted reference.
        var first = _stage.Manager.PushScreenAsync<TopScreen>(false);
        var second = _stage.Manager.PushScreenAsync<TopScreen>(false);
        Assert.True(_stage.Manager.IsScreenProviderLoadingScreen<TopScreen>());
        _stage.Step(3);

        Assert.NotSame(first.GetAwaiter().GetResult(), second.GetAwaiter().GetResult());
        Assert.Equal(1, _loader.ReferenceCount<SceneObject>("Screens/Top"));
    }

    [Fact]
    public void A_screen_class_without_an_entry_is_logged_and_its_push_fails()
    {
        // MiddleScreen is not in the list given to the provider, so there is no address to load
        // from.
        var push = _stage.Manager.PushScreenAsync<MiddleScreen>(false);
        _stage.Step();

        Assert.Throws<InvalidOperationException>(() => push.GetAwaiter().GetResult());
        Assert.Contains(_stage.World.Host.Log.Entries, e => e.Message == $"Can't find {typeof(MiddleScreen).FullName} screen");
    }

    [Fact]
    public void A_template_that_fails_to_load_fails_the_push_and_the_next_push_tries_again()
    {
        Push<RootScreen>();
        _brokenTop = true;
        var failed = _stage.Manager.PushScreenAsync<TopScreen>(false);
        _stage.Step(3);
        Assert.Throws<InvalidOperationException>(() => failed.GetAwaiter().GetResult());
        // The failed load is not kept, otherwise the next push would meet the same failure.
        Assert.False(_stage.Manager.IsScreenProviderLoadingScreen<TopScreen>());

        _brokenTop = false;
        var top = Push<TopScreen>();

        Assert.True(_stage.Manager.IsScreenOpened(top));
    }
}
