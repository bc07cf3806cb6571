/*
 * Tests memory pools: Spawn hands out an inactive item or makes a new one, and Despawn takes it
 * back for reuse. The binding sets the initial size, the maximum and, if wanted, the factory that
 * makes the items. CandyPool numbers its items as they are created, and pool and items write to
 * one shared log, so a test can read both the order of the hooks and which item they reached. A
 * pool with parameters passes them on to the item at each Spawn.
 */
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class MemoryPoolTests
{
    [Fact]
    public void Pool_makes_its_initial_items_grows_one_at_a_time_and_reuses_given_back_items()
    {
        var container = new Container();
        // Not read in this test, but both Candy and CandyPool take the list in their constructors,
        // so it has to be bound.
        container.BindInstance(new List<string>());
        container.BindMemoryPool<Candy, CandyPool>().WithInitialSize(2);
        var pool = container.Resolve<CandyPool>();
        Assert.Equal((0, 2), (pool.NumActive, pool.NumInactive));

        // The first two calls use up the initial items; the third finds none left and makes
        // exactly one, which gives a total of 3.
        var spawned = new[] { pool.Spawn(), pool.Spawn(), pool.Spawn() };
        Assert.Equal((3, 0, 3), (pool.NumActive, pool.NumInactive, pool.NumTotal));

        foreach (var candy in spawned)
        {
            pool.Despawn(candy);
        }

        Assert.Equal((0, 3), (pool.NumActive, pool.NumInactive));
        // Which of the three items comes back is left open. It only has to be one of them, so the
        // total stays at 3.
        Assert.Contains(pool.Spawn(), spawned);
        Assert.Equal(3, pool.NumTotal);
    }

    [Fact]
    public void Hooks_run_in_order_and_reach_the_poolable_item()
    {
        var log = new List<string>();
        var container = new Container();
        container.BindInstance(log);
        container.BindMemoryPool<Candy, CandyPool>().WithInitialSize(1);
        var pool = container.Resolve<CandyPool>();

        var candy = pool.Spawn();
        pool.Despawn(candy);
        pool.Spawn();

        // One item goes through the whole sequence, so each line ends in 1 and "pool created"
        // appears once: the second Spawn reuses it without creating it again.
        Assert.Equal(
            ["pool created 1", "pool spawned 1", "candy spawned 1", "candy despawned 1", "pool despawned 1", "pool spawned 1", "candy spawned 1"],
            log);
    }

    [Fact]
    public void Parameters_reach_the_item_on_spawn()
    {
        var container = new Container();
        container.BindMemoryPool<string, int, Animal, AnimalPool>();
        var pool = container.Resolve<AnimalPool>();

        var animal = pool.Spawn("cat", 3);

        Assert.Equal(("cat", 3), (animal.Kind, animal.Speed));
        pool.Despawn(animal);
        // The test still holds the item after giving it back, so it can see that OnDespawned
        // cleared the values from the last use.
        Assert.Equal(("gone", 0), (animal.Kind, animal.Speed));
    }

    [Fact]
    public void Despawning_twice_or_a_foreign_item_is_an_error()
    {
        var container = new Container();
        container.BindInstance(new List<string>());
        container.BindMemoryPool<Candy, CandyPool>();
        var pool = container.Resolve<CandyPool>();
        var candy = pool.Spawn();
        pool.Despawn(candy);

        var twice = Assert.Throws<InjectionException>(() => pool.Despawn(candy));
        var foreign = Assert.Throws<InjectionException>(() => pool.Despawn(new Candy(new List<string>())));

        Assert.Contains("despawned twice", twice.Message);
        Assert.Contains("was not spawned by", foreign.Message);
        // The refused calls must not alter the pool: only the one valid Despawn counts, so neither
        // the repeated candy nor the foreign one is stored.
        Assert.Equal(1, pool.NumInactive);
    }

    [Fact]
    public void Items_given_back_beyond_the_maximum_are_destroyed()
    {
        var log = new List<string>();
        var container = new Container();
        container.BindInstance(log);
        // The maximum limits the items kept for reuse, not those in use: both Spawn calls succeed.
        // The first item given back fills the one place, and the second is disposed.
        container.BindMemoryPool<Candy, CandyPool>().WithMaxSize(1);
        var pool = container.Resolve<CandyPool>();
        var first = pool.Spawn();
        var second = pool.Spawn();

        pool.Despawn(first);
        pool.Despawn(second);

        Assert.Equal(1, pool.NumInactive);
        Assert.Contains("candy disposed 2", log);
    }

    [Fact]
    public void Items_come_from_the_pool_factory_when_one_is_named()
    {
        var container = new Container();
        container.BindInstance(new List<string>());
        container.BindMemoryPool<Candy, CandyPool>().WithInitialSize(1).FromFactory<StripedCandyFactory>();

        // The default Flavour is "plain", so "striped" can only come from the named factory.
        Assert.Equal("striped", container.Resolve<CandyPool>().Spawn().Flavour);
    }

    [Fact]
    public void An_initial_size_above_the_maximum_is_refused()
    {
        var container = new Container();
        // Each call is valid by itself, and the conflict of 3 against 2 is reported when the pool
        // is resolved.
        container.BindMemoryPool<Candy, CandyPool>().WithInitialSize(3).WithMaxSize(2);

        Assert.Throws<InjectionException>(() => container.Resolve<CandyPool>());
    }

    private sealed class Candy(List<string> log) : IPoolable, IDisposable
    {
        public string Flavour { get; init; } = "plain";

        /// <summary>
        /// The number CandyPool gives the item on creation. The log lines read it at the time of
        /// the call, so an item that did not come through OnCreated shows 0.
        /// </summary>
        public int Local { get; set; }

        public void OnSpawned() => log.Add($"candy spawned {Local}");

        public void OnDespawned() => log.Add($"candy despawned {Local}");

        public void Dispose() => log.Add($"candy disposed {Local}");
    }

    private sealed class CandyPool(List<string> log) : MemoryPool<Candy>
    {
        private int _made;

        protected override void OnCreated(Candy item)
        {
            // Raised before use, so the first item is number 1.
            item.Local = ++_made;
            log.Add($"pool created {item.Local}");
        }

        protected override void OnSpawned(Candy item)
        {
            log.Add($"pool spawned {item.Local}");
            // The base method is what calls OnSpawned on the candy. Logging before it puts the
            // pool line ahead of the candy line; OnDespawned does the reverse.
            base.OnSpawned(item);
        }

        protected override void OnDespawned(Candy item)
        {
            base.OnDespawned(item);
            log.Add($"pool despawned {item.Local}");
        }
    }

    private sealed class StripedCandyFactory(List<string> log) : IFactory<Candy>
    {
        public Candy Create() => new(log) { Flavour = "striped" };
    }

    private sealed class Animal : IPoolable<string, int>
    {
        public string Kind { get; private set; } = string.Empty;

        public int Speed { get; private set; }

        public void OnSpawned(string param1, int param2) => (Kind, Speed) = (param1, param2);

        public void OnDespawned() => (Kind, Speed) = ("gone", 0);
    }

    /// <summary>
    /// Needs no code of its own: the base class hands both Spawn parameters to the item through
    /// IPoolable.
    /// </summary>
    private sealed class AnimalPool : MemoryPool<string, int, Animal>
    {
    }
}
