/*
 * Runs the transition service and the music clip loader against a real content loader instead of
 * fakes. The constructor registers two templates by address and installs the loader on the stage's
 * host, which must happen before a test asks for content. Tests then start a load, step the stage
 * until it has ended, and check the results, the logged errors and the loader's reference counts.
 */
using Galvor.Content;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios.Transitions;

/// <summary>The scene frame's named-content sources: curtains by "Transitions/{id}" and music by "Music/{name}".</summary>
public sealed class AddressableCurtainTests : IDisposable
{
    private readonly SceneStage _stage = new();
    private readonly TemplateCatalogue _templates = new();
    private readonly ContentLoader _loader;

    public AddressableCurtainTests()
    {
        _templates.Register("Transitions/Logo", () => Curtains.Template(_stage.Host, "Logo"));
        // Has no curtain component added, so the address resolves but the id still does not count
        // as loaded.
        _templates.Register("Transitions/Bare", () => _stage.Host.CreateTemplate("Bare"));
        // The random folder name makes sure no music file can be found, whatever the machine's
        // temp folder holds.
        _loader = ContentLoader.Install(_stage.Host, _templates, new AudioFileProvider("Music", Path.Combine(Path.GetTempPath(), "no-music-" + Guid.NewGuid().ToString("N"))));
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Curtains_load_by_id_under_the_parent_and_unknown_or_bare_ones_give_the_default()
    {
        var factory = new AddressableTransitionFactory(AddressableTransitionFactory.DefaultPathPattern, _stage.Invoker.Transform);
        var service = new ScenesTransitionService(factory, _stage.Invoker.Transform, Curtains.Template(_stage.Host, "Default"), ["Logo", "Bare", "Nowhere"]);
        var wait = service.WaitForTransitionsLoad();
        _stage.Step(10);

        // The wait ends although two of the three ids fail.
        Assert.True(wait.GetAwaiter().IsCompleted);
        Assert.Equal(["Logo"], service.LoadedIds);
        Assert.Equal(_stage.Invoker.Transform, service.GetTransition("Logo").Transform.Parent);
        Assert.Contains(_stage.Errors(), e => e.Contains("Transitions/Nowhere"));

        service.ReleaseTransitions();
        // Releasing must give back the handle as well as the curtain, or the count would stay
        // above 0.
        Assert.Equal(0, _loader.ReferenceCount<SceneObject>("Transitions/Logo"));
    }

    [Fact]
    public void A_missing_track_gives_no_clip_and_is_logged_by_the_loader()
    {
        var loader = new AddressableMusicClipLoader(AddressableMusicClipLoader.DefaultPathPattern);

        var load = loader.Load("Theme");
        _stage.Step(2);

        Assert.Null(load.GetAwaiter().GetResult());
        Assert.Contains(_stage.Errors(), e => e.Contains("Music/Theme"));
        // A failed load must leave no reference behind.
        Assert.Equal(0, _loader.ReferenceCount<AudioClip>("Music/Theme"));
    }
}
