/*
 * Runs a content loader over a test world and checks two ways to get an asset by address: a
 * reference that reports through its update event, and a factory that instantiates from a group
 * and a name. The constructor registers one template under "Tiles/A" and installs the loader on
 * the world's host. A load ends during a later world step and not in the call that asks for it, so
 * each test steps the world between a request and its result.
 */
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Framework.Tests.Core.Factories;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Core.Addressable;

/// <summary>Asset references and template factories over the named-content loader.</summary>
public sealed class AddressableTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TemplateCatalogue _templates = new();
    private readonly ContentLoader _loader;
    /// <summary>
    /// A null entry is an update that carried no asset, so the list shows both the order of updates
    /// and which were empty.
    /// </summary>
    private readonly List<string?> _updates = [];

    public AddressableTests()
    {
        _templates.Register("Tiles/A", () =>
        {
            var template = _world.Host.CreateTemplate("A");
            // The factory below is typed on Tile, so the template has to carry that component.
            template.AddComponent<Tile>();
            return template;
        });
        _loader = ContentLoader.Install(_world.Host, _templates);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_address_is_a_group_and_a_name()
    {
        Assert.Equal("Pictures/Cat", AddressBuilder.Build("Pictures", "Cat"));
    }

    [Fact]
    public void A_reference_reports_its_asset_when_loaded_and_none_when_released()
    {
        var reference = Reference("Tiles/A");

        reference.LoadAsset();
        Assert.Empty(_updates);
        _world.Step();
        Assert.Equal(["A"], _updates);
        Assert.Equal(1, _loader.ReferenceCount<SceneObject>("Tiles/A"));

        reference.Release();
        Assert.Equal(["A", null], _updates);
        Assert.Null(reference.asset);
        Assert.Equal(0, _loader.ReferenceCount<SceneObject>("Tiles/A"));
    }

    [Fact]
    public void A_reference_released_before_its_load_ends_ignores_the_completion()
    {
        var reference = Reference("Tiles/A");

        reference.LoadAsset();
        reference.Release();
        // These steps give the load time to end; if its completion were still reported, "A" would
        // be listed beside the null.
        _world.Steps(2);

        Assert.Equal([null], _updates);
        Assert.Null(reference.asset);
    }

    [Fact]
    public void A_reference_to_missing_content_logs_its_address_and_reports_none()
    {
        var reference = Reference("Tiles/Z");

        reference.LoadAsset();
        _world.Step();

        Assert.Equal([null], _updates);
        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message == "Tiles/Z == null");
    }

    [Fact]
    public void A_template_factory_loads_by_group_and_name_and_makes_injected_copies_held_by_its_scene()
    {
        var board = new TileBoard();
        using var container = new Container();
        container.BindInstance(board);
        var holder = _world.Create("Factory");
        // The holder stays inactive until the group name, the root and the injection are in place,
        // so the factory is activated fully set up.
        holder.SetActive(false);
        var factory = holder.AddComponent<AddressablePrefabFactory<string, Tile>>();
        factory.GroupName = "Tiles";
        factory.Root = _world.Create("Root").Transform;
        container.InjectSceneObject(holder);
        holder.SetActive(true);

        var made = factory.InstantiateAsync("A", "а");
        var again = factory.InstantiateAsync("A", "б");
        _world.Step();

        var first = made.GetAwaiter().GetResult()!;
        Assert.Equal("а", first.Letter);
        Assert.Same(board, first.Board);
        Assert.Same(factory.Root, first.Transform.Parent);
        Assert.Equal("б", again.GetAwaiter().GetResult()!.Letter);
        // Two copies of one template count as two references: the count follows the copies made,
        // not the distinct addresses.
        Assert.Equal(2, _loader.ReferenceCount<SceneObject>("Tiles/A"));

        var missing = factory.InstantiateAsync("Z", "в");
        _world.Step();
        // The failure is kept in the promise and surfaces only when the result is read.
        Assert.Throws<ArgumentNullException>(() => missing.GetAwaiter().GetResult());
    }

    private GalvorAssetReference<SceneObject> Reference(string address)
    {
        var reference = new GalvorAssetReference<SceneObject>(address);
        reference.updateAsset += asset => _updates.Add(asset?.Name);
        return reference;
    }
}
