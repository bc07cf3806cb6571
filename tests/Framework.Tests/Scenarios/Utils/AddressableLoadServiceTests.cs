/*
 * Tests loading by id, where a pattern such as "Transitions/{0}" turns the id into an address for
 * the content loader. The constructor registers one template and installs the loader on the test
 * world; each test makes its own service, requests ids and steps the world to let the loads end.
 * The build counter and the loader's reference and entry counts show whether a request was shared,
 * repeated or given back. The last test chains the template service and the factory on top to get
 * copies in the scene.
 */
using Galvor.Content;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Core.Factories;
using Galvor.Scenarios.Utils;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios.Utils;

/// <summary>Loads by id through an address pattern: shared loads, unloading, and retries after a failure.</summary>
public sealed class AddressableLoadServiceTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TemplateCatalogue _templates = new();
    private readonly ContentLoader _loader;
    /// <summary>
    /// Goes up each time a registered template is built, so it tells a shared load (1) from a
    /// repeated one (2).
    /// </summary>
    private int _builds;

    public AddressableLoadServiceTests()
    {
        Register("Transitions/Fade");
        _loader = ContentLoader.Install(_world.Host, _templates);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Two_requests_of_one_id_share_one_load_and_the_pattern_makes_the_address()
    {
        var service = new AddressableLoadService<SceneObject>("Transitions/{0}");

        var first = service.Load("Fade");
        // Asked for before any step, while the first load is still running, so it has to join that
        // load.
        var second = service.Load("Fade");
        _world.Step();

        Assert.Equal(1, _builds);
        Assert.Same(first.GetAwaiter().GetResult(), second.GetAwaiter().GetResult());
        Assert.Equal("Fade", first.GetAwaiter().GetResult()!.Name);
        // Two requests hold one reference between them, so one unload of the id is enough to
        // release it.
        Assert.Equal(1, _loader.ReferenceCount<SceneObject>("Transitions/Fade"));
    }

    [Fact]
    public void An_empty_id_loads_nothing_and_unloading_an_unknown_id_does_nothing()
    {
        var service = new AddressableLoadService<SceneObject>("Transitions/{0}");

        var empty = service.Load("");
        service.Unload("Never");

        // No step has run: an empty id completes at once with null and never reaches the loader,
        // whose entry count stays 0.
        Assert.True(empty.GetAwaiter().IsCompleted);
        Assert.Null(empty.GetAwaiter().GetResult());
        Assert.Equal(0, _loader.EntryCount);
    }

    [Fact]
    public void Unloading_releases_the_handles_and_the_next_request_loads_again()
    {
        var service = new AddressableLoadService<SceneObject>("Transitions/{0}");
        var first = service.Load("Fade");
        _world.Step();
        var template = first.GetAwaiter().GetResult()!;

        service.UnloadAll();
        _world.Step();
        // The template goes once its last handle is released, so a template kept from an earlier
        // load must not be used after unloading.
        Assert.True(template.IsDestroyed);
        Assert.Empty(service.Ids);

        var again = service.Load("Fade");
        _world.Step();
        // The second build proves that the new request did not get the destroyed template.
        Assert.Equal(2, _builds);
        Assert.NotNull(again.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_failed_load_gives_none_to_everyone_who_shared_it_and_is_tried_again_at_the_next_request()
    {
        var service = new AddressableLoadService<SceneObject>("Transitions/{0}");
        var first = service.Load("Curtain");
        var shared = service.Load("Curtain");
        _world.Step();
        Assert.Null(first.GetAwaiter().GetResult());
        Assert.Null(shared.GetAwaiter().GetResult());

        // The address becomes known only now. If the service kept the failed load, the retry would
        // give null as well.
        Register("Transitions/Curtain");
        var retry = service.Load("Curtain");
        _world.Step();

        Assert.Equal("Curtain", retry.GetAwaiter().GetResult()!.Name);
    }

    [Fact]
    public void An_address_the_loader_refuses_is_logged_by_its_message_and_gives_none()
    {
        var service = new AddressableLoadService<SceneObject>("Transitions/{0}");

        var refused = service.Load("../Fade");

        // Read without a step, since the refusal is settled within the call; it gives null instead
        // of throwing.
        Assert.Null(refused.GetAwaiter().GetResult());
        Assert.Single(_world.Logged(LogLevel.Error));
    }

    [Fact]
    public void Unloading_while_a_shared_request_waits_ends_that_request_with_the_error()
    {
        var service = new AddressableLoadService<SceneObject>("Transitions/{0}");
        var first = service.Load("Fade");
        var shared = service.Load("Fade");

        // Unloaded before any step, so both requests are still pending. The one that started the
        // load ends with null, while the one that joined it ends with an exception.
        service.Unload("Fade");
        _world.Step();

        Assert.Null(first.GetAwaiter().GetResult());
        Assert.Throws<InvalidOperationException>(() => shared.GetAwaiter().GetResult());
    }

    [Fact]
    public void The_template_service_gives_a_component_and_the_factory_copies_it_under_its_parent()
    {
        // Loads the template object but hands out its Tile, which is why Register adds that
        // component.
        var service = new TemplateAssetAddressableLoadService<Tile>("Transitions/{0}");
        var parent = _world.Create("Parent").Transform;
        var factory = new AddressableAsyncFactory<Tile>(parent, service);

        var made = factory.CreateAsync("Fade");
        var nothing = factory.CreateAsync("Missing");
        _world.Step();

        var tile = made.GetAwaiter().GetResult()!;
        Assert.Same(parent, tile.Transform.Parent);
        // The factory places a copy under the parent; the loaded template itself stays a template.
        Assert.False(tile.SceneObject.IsTemplate);
        Assert.Null(nothing.GetAwaiter().GetResult());
    }

    /// <summary>
    /// The object is named after the last part of the address, so "Transitions/Fade" builds "Fade".
    /// The tests rely on that name to see which template they got.
    /// </summary>
    private void Register(string address) => _templates.Register(address, () =>
    {
        _builds++;
        var template = _world.Host.CreateTemplate(address.Split('/')[^1]);
        template.AddComponent<Tile>();
        return template;
    });
}
