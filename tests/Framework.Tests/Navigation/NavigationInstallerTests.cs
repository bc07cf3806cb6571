/*
 * Checks that DefaultNavigationInstaller wires a working navigation manager from parts set on it,
 * and that it reports a part left unset. The first test builds a scene in a catalogue callback,
 * loads it, resolves the manager from the scene's container, then pushes and pops a page. The
 * second installs a bare installer into an empty container and reads the error.
 */
using Galvor.Framework.Tests.Core;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Navigation;

public sealed class NavigationInstallerTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_default_installer_binds_a_manager_whose_screens_come_from_the_scene_parts()
    {
        var catalogue = new SceneCatalogue();
        SceneContext? context = null;
        // The callback builds the scene when it is loaded, so context is still null here and is
        // set only once LoadScene and Step have run.
        catalogue.Add("Menu", _ =>
        {
            var root = _world.Create("Menu");
            context = root.AddComponent<SceneContext>();
            var installer = root.AddComponent<DefaultNavigationInstaller>();
            var template = _world.Host.CreateTemplate("Page");
            template.AddComponent<PageScreen>();
            installer.ScreenProvider = new AssetListScreenProvider([template.GetComponent<PageScreen>()!]);
            installer.ScreenCreator = root.AddComponent<InjectingScreenCreator>();
            installer.BlockerCreator = root.AddComponent<SingleRaycasterBlockerCreator>();
            // The page pushed below is the only screen on the stack, and without this setting the
            // manager would refuse to pop it.
            installer.CanCloseFirstScreen = true;
            context.AddInstaller(installer);
        });
        _world.Host.Scenes.Catalogue = catalogue;
        _world.Host.Scenes.LoadScene("Menu");
        _world.Step();

        var manager = context!.Container.Resolve<INavigationManager>();
        // The promise can be read without a step although InstantScreenAnimator ends a show only
        // on the next pass, because a push ends once the screen is on the stack.
        var page = manager.PushScreenAsync<PageScreen>(false).GetAwaiter().GetResult();

        Assert.Same(manager, page.NavigationManager);
        Assert.Equal("Menu", page.SceneObject.Scene.Name);
        manager.PopScreen(false);
        Assert.Empty(manager.ScreenStack);
    }

    [Fact]
    public void A_missing_part_names_the_setting()
    {
        var installer = _world.Create("Nav").AddComponent<DefaultNavigationInstaller>();
        var container = new Container();

        // None of the installer's settings is filled in, and the message must contain the name of
        // one the user has to set.
        var error = Assert.Throws<InvalidOperationException>(() => container.Install(installer));
        Assert.Contains("ScreenCreator", error.Message);
    }

    private sealed class PageScreen : ScreenWithoutPayload
    {
        protected override void InitScreenAnimator()
        {
            ScreenAnimator = new InstantScreenAnimator();
            ScreenAnimator.Init(new ScreenAnimatorArgs(this));
        }
    }
}
