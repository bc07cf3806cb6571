/*
 * Runs the factories and the pool inside a test world with a real container. Factory and Pool
 * build a component on an inactive holder, have the container inject it, then switch the holder
 * on; products land under one root, where they can be counted. The board bound in the container is
 * shared by the injected tiles, and its journal shows the order of their steps. Templates carry
 * names, which their copies keep, so a product's name tells which template it came from.
 */
using Galvor.Core;
using Galvor.Core.Patterns;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Core.Factories;

/// <summary>Template factories and the pool: which template, injection, argument and hook order, reuse.</summary>
public sealed class FactoryTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Container _container = new();
    private readonly TileBoard _board = new();
    private readonly SceneObject _root;

    public FactoryTests()
    {
        // Bound before a factory is made, because the helpers inject as they build and the
        // products need the board.
        _container.BindInstance(_board);
        _root = _world.Create("Root");
    }

    public void Dispose()
    {
        // The random source is static; a scripted one must not reach the next test.
        EngineRandom.Source = new Random();
        _container.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void A_product_is_injected_then_given_its_argument_then_passed_to_the_hook_under_the_child_root()
    {
        var factory = Factory<TileFactory>();
        factory.Prototype = Template("A");

        var tile = factory.Instantiate("a");

        Assert.Same(_board, tile.Board);
        // Init writes through the board, so its entry exists only if injection came first; the
        // hook's entry after it shows that the argument was already set.
        Assert.Equal(["init a", "created a"], _board.Journal);
        Assert.Same(_root.Transform, tile.Transform.Parent);
        Assert.Equal(1, tile.Created);
    }

    [Fact]
    public void Repeating_templates_follow_the_index_round_and_an_empty_list_makes_nothing()
    {
        var factory = Factory<RepeatingTile>();
        factory.Prototypes = [Template("A"), Template("B"), Template("C")];

        // The template is the index modulo the count: with three templates, index 4 gives 4 % 3 =
        // 1, which is B.
        var names = Enumerable.Range(0, 6).Select(i => factory.Instantiate(i)!.SceneObject.Name).ToList();

        Assert.Equal(["A", "B", "C", "A", "B", "C"], names);
        Assert.Throws<ArgumentOutOfRangeException>(() => factory.Instantiate(-1));
        factory.Prototypes = [];
        // With an empty list there is nothing to take a remainder by, so the result is null and
        // not an exception; the child count below confirms that neither this call nor the negative
        // index left an object behind.
        Assert.Null(factory.Instantiate(3));
        Assert.Equal(6, _root.Transform.ChildCount);
    }

    [Theory]
    [InlineData(false, new[] { "A", "B" }, "A")]
    [InlineData(true, new[] { "A", "B" }, "B")]
    [InlineData(true, new[] { "C", "D", "E" }, "E")]
    public void A_random_template_is_picked_by_the_engine_random_from_the_current_list(bool highest, string[] templates, string expected)
    {
        var factory = Factory<RandomTile>();
        factory.SetPrototypes([Template("A"), Template("B")]);
        // The second call must replace the first list, not add to it: with C, D and E the highest
        // draw gives index 2, which is E.
        factory.SetPrototypes([.. templates.Select(Template)]);
        var random = new ScriptedRandom(highest);
        EngineRandom.Source = random;

        var tile = factory.Instantiate();

        Assert.Equal(expected, tile.SceneObject.Name);
        // One draw is made, and its exclusive upper bound is the size of the current list.
        Assert.Equal([templates.Length], random.Bounds);
    }

    [Fact]
    public void A_random_factory_without_templates_fails()
    {
        var factory = Factory<RandomTile>();

        Assert.Throws<InvalidOperationException>(() => factory.Instantiate());
    }

    [Fact]
    public void Templates_by_name_match_exactly_and_the_first_of_two_wins()
    {
        var factory = Factory<TileByName>();
        var first = Template("Cat").SceneObject;
        // Two templates share the name Cat, so the reference check below tells which is taken; the
        // lower-case cow must not answer to Cow.
        factory.Templates = [Template("Dog").SceneObject, first, Template("Cat").SceneObject, Template("cow").SceneObject];

        Assert.Same(first, factory.FindTemplate("Cat"));
        Assert.Null(factory.FindTemplate("cat"));
        Assert.Equal("Cat", factory.Instantiate("Cat", "k").SceneObject.Name);
        var missing = Assert.Throws<ArgumentException>(() => factory.Instantiate("Cow", "k"));
        Assert.Contains("'Cow'", missing.Message);
    }

    [Fact]
    public void A_factory_that_was_not_injected_says_so()
    {
        // Added straight to the root, past the Factory helper, so the container never sees it.
        var factory = _root.AddComponent<TileFactory>();
        factory.Prototype = Template("A");

        var error = Assert.Throws<InvalidOperationException>(() => factory.Instantiate("a"));
        Assert.Contains("not injected", error.Message);
    }

    [Fact]
    public void A_pool_starts_with_ten_idle_copies_grows_by_one_and_keeps_what_comes_back()
    {
        var pool = Pool(Template("A"));
        var idle = IdleTiles();
        Assert.Equal(10, pool.IdleCount);
        Assert.Equal(10, idle.Count);
        Assert.All(idle, tile => Assert.False(tile.SceneObject.ActiveSelf));
        Assert.All(idle, tile => Assert.Equal(0, tile.Created));

        // Eleven requests empty the ten idle places and force one new copy, hence eleven children
        // and none idle.
        var taken = Enumerable.Range(0, 11).Select(i => pool.Instantiate("t" + i)).ToList();
        Assert.Equal(0, pool.IdleCount);
        Assert.Equal(11, _root.Transform.ChildCount);
        Assert.All(taken, tile => Assert.True(tile.SceneObject.ActiveSelf));

        foreach (var tile in taken)
        {
            tile.Return();
            // The second return must have no effect: if the tile were queued again, the idle count
            // would be 22 and one tile could be handed out twice.
            tile.Return();
        }

        Assert.Equal(11, pool.IdleCount);
        Assert.Equal(11, _root.Transform.ChildCount);
        Assert.All(taken, tile => Assert.False(tile.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_pooled_product_comes_back_at_the_local_identity_with_its_new_argument()
    {
        var template = Template("A");
        var pool = Pool(template);
        var tile = pool.Instantiate("first");
        tile.Transform.LocalPosition = new System.Numerics.Vector3(3f, 4f, 0f);
        tile.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 2f);
        tile.Return();
        // Switched off after the copies were made, to show that a reused product is active
        // whatever state its template is in.
        template.SceneObject.SetActive(false);

        // Returned products go to the back of the line: nine untouched copies come out first, so
        // the tenth request yields the tile that was moved and scaled.
        var again = Enumerable.Range(0, 10).Select(_ => pool.Instantiate("next")).ToList()[^1];

        Assert.Same(tile, again);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal("next", again.Letter);
        Assert.Equal(System.Numerics.Vector3.Zero, again.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, again.Transform.LocalScale);
    }

    [Fact]
    public void An_idle_product_destroyed_by_other_code_is_passed_over()
    {
        var pool = Pool(Template("A"));
        // Ten requests then meet nine usable copies, so the pool has to skip the destroyed one and
        // make another.
        IdleTiles()[0].SceneObject.Destroy();
        _world.Step();

        var tiles = Enumerable.Range(0, 10).Select(_ => pool.Instantiate("x")).ToList();

        Assert.All(tiles, tile => Assert.False(tile.IsDestroyed));
        Assert.Equal(10, tiles.Distinct().Count());
    }

    [Fact]
    public void A_singleton_binder_shares_one_surviving_copy_until_it_is_destroyed()
    {
        var template = Template("Music");
        var first = _world.Create("Binder A").AddComponent<SingletonBinder<Tile>>();
        var second = _world.Create("Binder B").AddComponent<SingletonBinder<Tile>>();
        first.Prototype = template;
        second.Prototype = template;

        var instance = first.instance;
        Assert.Same(instance, second.instance);
        Assert.Same(_world.Host.Scenes.SurvivingScene, instance.SceneObject.Scene);
        // The binder was not passed to the container, and its copy has no board.
        Assert.Null(instance.Board);

        instance.SceneObject.Destroy();
        _world.Step();

        // The second binder must notice that the shared copy is gone and make a new one, not hand
        // back the old reference.
        Assert.NotSame(instance, second.instance);
        Assert.False(second.instance.IsDestroyed);
    }

    private T Factory<T>()
        where T : Component, new()
    {
        var holder = _world.Create(typeof(T).Name);
        // Keeps the component inactive until its dependencies are in place; activating the holder
        // first would let it start without them.
        holder.SetActive(false);
        var factory = holder.AddComponent<T>();
        _container.InjectSceneObject(holder);
        holder.SetActive(true);
        // Every factory base has its own ChildRoot setting.
        typeof(T).GetProperty("ChildRoot")!.SetValue(factory, _root.Transform);
        return factory;
    }

    private TilePool Pool(Tile template)
    {
        var holder = _world.Create("Pool");
        holder.SetActive(false);
        var pool = holder.AddComponent<TilePool>();
        // The template and the parent are set before injection and activation, because the ten
        // idle copies already exist under the root when this method returns.
        pool.Prototype = template;
        pool.ChildRoot = _root.Transform;
        _container.InjectSceneObject(holder);
        holder.SetActive(true);
        return pool;
    }

    private List<Tile> IdleTiles()
    {
        var tiles = new List<Tile>();
        // Idle tiles are inactive, and a search of active objects alone would find none of them.
        _root.GetComponentsInChildren(tiles, includeInactive: true);
        return tiles;
    }

    /// <summary>
    /// The copies keep this name, and the tests read it to tell which template was used.
    /// </summary>
    private Tile Template(string name) => _world.Host.CreateTemplate(name).AddComponent<Tile>();
}
