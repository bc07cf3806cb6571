using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.States;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Game.Tests.MetaGame.States;

/// <summary>The replay of the one-slot menu memory: the loader of the remembered kind, or nothing on the next main-loop pass.</summary>
public sealed class MetaStateLoaderTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly MetaStateSaver _saver = new();
    /// <summary>
    /// Shared by the test, the factory and the loaders it makes, so a test can both steer them and
    /// read what they did.
    /// </summary>
    private readonly Loaders _loaders = new();
    private readonly Container _container = new();

    public MetaStateLoaderTests()
    {
        // LoadersFactory takes this object in its constructor, so it has to be bound for the
        // container to create the factory.
        _container.BindInstance(_loaders);
        _container.BindInstance<IMetaStateSaver>(_saver);
        _container.BindFactory<MetaState, IMetaStateLoader?, StateLoadersFactory>().FromFactory<LoadersFactory>();
        _container.Bind<IMetaLoader>().To<MetaStateLoader>().AsSingle();
    }

    public void Dispose()
    {
        // The container goes first, while the world its objects may live in still exists.
        _container.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// One row for each kind that has a loader, with an info record of the matching type and scroll
    /// values that differ, so a mix-up shows in the replayed text.
    /// </summary>
    public static TheoryData<MetaState, MetaStateInfo> Remembered() => new()
    {
        { MetaState.Alphabet, new AlphabetMetaStateInfo("Russian", -40f) },
        { MetaState.MiniGame, new MiniGameMetaStateInfo("English", "B", -300f) },
        { MetaState.SingleGame, new SingleGameMetaStateInfo(-12f) },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void The_remembered_state_is_replayed_by_the_loader_of_its_kind_and_stays_in_the_slot(MetaState state, MetaStateInfo info)
    {
        _saver.SetState(state, info);
        var load = _container.Resolve<IMetaLoader>().Load();

        // The factory is asked for all three kinds, in this order, whichever one is remembered;
        // the next line shows that just the matching loader is run.
        Assert.Equal([MetaState.MiniGame, MetaState.SingleGame, MetaState.Alphabet], _loaders.Asked);
        Assert.Equal([$"{state} {info}"], _loaders.Replayed);
        // The promise of the whole load follows that of the chosen loader: open until Done is set,
        // finished straight after, with no main-loop step between.
        Assert.False(load.GetAwaiter().IsCompleted);
        _loaders.Done.SetResult();
        Assert.True(load.GetAwaiter().IsCompleted);
        // A replay reads the slot without emptying it, so the same state could be replayed again.
        Assert.Equal(new MetaStateData(state, info), _saver.CurrentData);
    }

    [Theory]
    [InlineData(false, MetaState.None)]
    [InlineData(true, MetaState.None)]
    [InlineData(true, MetaState.SingleGame)]
    public void An_empty_slot_a_state_of_none_or_a_kind_without_a_loader_opens_nothing_and_ends_on_the_next_pass(bool remembered, MetaState state)
    {
        // Set for all three rows, but it matters in the last, where the remembered kind is the one
        // without a loader. In the others the slot is empty or holds None.
        _loaders.Without = MetaState.SingleGame;
        if (remembered)
        {
            // The info is the same even for None, which shows that the state alone decides what is
            // replayed.
            _saver.SetState(state, new SingleGameMetaStateInfo(0f));
        }

        var load = _container.Resolve<IMetaLoader>().Load();

        // Even with nothing to open the load does not finish at once; it takes one pass of the
        // main loop, so a caller must not expect a completed promise on return.
        Assert.False(load.GetAwaiter().IsCompleted);
        _world.Step();
        Assert.True(load.GetAwaiter().IsCompleted);
        Assert.Empty(_loaders.Replayed);
    }

    [Fact]
    public void Animations_are_switched_off_while_the_lock_is_held_and_a_navigation_without_the_switch_is_left_alone()
    {
        var root = _world.Create("Navigation");
        var (creator, blockers) = (root.AddComponent<InjectingScreenCreator>(), root.AddComponent<SingleRaycasterBlockerCreator>());
        var navigation = new SwitchingNavigation(root, creator, blockers);
        // Creating the lock switches animation off and disposing it switches it on again, so the
        // second entry appears when the block ends.
        using (new DisableAnimationDisposable(navigation))
        {
            Assert.Equal([false], navigation.Animated);
        }

        Assert.Equal([false, true], navigation.Animated);
        // A plain NavigationManager lacks the switch interface that SwitchingNavigation adds.
        // Making and disposing the lock over it must simply not throw.
        new DisableAnimationDisposable(new NavigationManager(root, new AssetListScreenProvider([]), creator, blockers, false)).Dispose();
    }

    [Fact]
    public void Without_a_main_screen_on_the_stack_the_proxies_open_nothing_and_say_so_once_each()
    {
        var root = _world.Create("Navigation");
        // The provider has no templates and nothing is pushed, so the stack is empty when the
        // loaders look for a main screen.
        var navigation = new NavigationManager(root, new AssetListScreenProvider([]), root.AddComponent<InjectingScreenCreator>(), root.AddComponent<SingleRaycasterBlockerCreator>(), false);

        var alphabet = new AlphabetStateLoader(navigation).LoadState(new MetaStateData(MetaState.Alphabet, new AlphabetMetaStateInfo("Russian", -5f)));
        var letter = new MiniGameStateLoader(navigation).LoadState(new MetaStateData(MetaState.MiniGame, new MiniGameMetaStateInfo("Russian", "А", -5f)));
        var single = new SingleMiniGameNavigationProxy(navigation).TryOpenMiniGameScreenAsync();
        _world.Step();

        // The promises still complete, so a caller waiting for the replay is not left hanging by
        // the missing screen.
        Assert.All([alphabet, letter, single], p => Assert.True(p.GetAwaiter().IsCompleted));
        // One error from each of the three attempts. The loaders for the alphabet and the letter
        // go through their proxies; the single-game proxy is called directly.
        Assert.Equal(["No main screen in stack", "No main screen in stack", "No main screen in stack"], _world.Logged(LogLevel.Error).Select(e => e.Message));
        Assert.Empty(navigation.ScreenStack);
    }

    private sealed class Loaders
    {
        public List<MetaState> Asked { get; } = [];

        public List<string> Replayed { get; } = [];

        public PromiseCompletionSource Done { get; } = new();

        /// <summary>
        /// The kind for which the factory returns null. The default None is not among the kinds
        /// asked for, so by default each of them gets a loader.
        /// </summary>
        public MetaState Without { get; set; } = MetaState.None;
    }

    private sealed class LoadersFactory(Loaders loaders) : IFactory<MetaState, IMetaStateLoader?>
    {
        public IMetaStateLoader? Create(MetaState param1)
        {
            // Recorded before the null check, so Asked also lists a kind that gets no loader.
            loaders.Asked.Add(param1);
            return param1 == loaders.Without ? null : new Loader(loaders, param1);
        }
    }

    private sealed class Loader(Loaders loaders, MetaState kind) : IMetaStateLoader
    {
        public Promise LoadState(MetaStateData data)
        {
            // Fails the test if a state is given to the loader of another kind.
            Assert.Equal(kind, data.State);
            loaders.Replayed.Add($"{data.State} {data.Info}");
            // All loaders return the promise of the one shared source, so the test decides when
            // the replay ends.
            return loaders.Done.promise;
        }
    }

    private sealed class SwitchingNavigation(SceneObject root, IScreenCreator creator, IBlockerCreator blockers)
        : NavigationManager(root, new AssetListScreenProvider([]), creator, blockers, false), INavigationManagerAnimation
    {
        /// <summary>
        /// Holds the switches in order: false when the lock is taken, true when it is released.
        /// </summary>
        public List<bool> Animated { get; } = [];

        public void SetAnimated(bool value) => Animated.Add(value);
    }
}
