/*
 * Tests factories bound with BindFactory, where Create takes the values known only at run time and
 * the container supplies the other constructor parameters. The factory classes are empty
 * subclasses of PlaceholderFactory: they give each factory a type of its own to request, and their
 * type arguments list the parameters followed by the product. By default the container builds the
 * product itself; with FromFactory the call goes to a custom IFactory, which the container builds
 * and injects.
 */
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class FactoryTests
{
    [Fact]
    public void Default_factory_hands_its_parameters_to_the_new_value_and_injects_the_rest()
    {
        var container = new Container();
        container.Bind<IAudio>().To<Audio>().AsSingle();
        container.BindFactory<Tile, Tile.Factory>();
        container.BindFactory<string, Tile, Tile.ByName>();
        container.BindFactory<string, int, Tile, Tile.ByNameAndIndex>();
        container.BindFactory<string, int, bool, Tile, Tile.Full>();

        var plain = container.Resolve<Tile.Factory>().Create();
        var named = container.Resolve<Tile.ByName>().Create("A");
        var indexed = container.Resolve<Tile.ByNameAndIndex>().Create("B", 2);
        var full = container.Resolve<Tile.Full>().Create("C", 3, true);

        // No string, int or bool is bound, so the defaults in the Tile constructor stand. Each
        // longer factory replaces one more of them, from left to right.
        Assert.Equal(("?", 0, false), (plain.Name, plain.Index, plain.Locked));
        Assert.Equal(("A", 0), (named.Name, named.Index));
        Assert.Equal(("B", 2), (indexed.Name, indexed.Index));
        Assert.Equal(("C", 3, true), (full.Name, full.Index, full.Locked));
        Assert.NotSame(named, container.Resolve<Tile.ByName>().Create("A"));
        Assert.Same(container.Resolve<IAudio>(), full.Audio);
        // The factory itself is shared, while the line on named above shows that each Create makes
        // a new Tile, even for equal parameters.
        Assert.Same(container.Resolve<Tile.ByName>(), container.Resolve<Tile.ByName>());
    }

    [Fact]
    public void A_null_parameter_still_finds_its_slot()
    {
        var container = new Container();
        container.Bind<IAudio>().To<Audio>().AsSingle();
        container.BindFactory<string, Tile, Tile.ByName>();

        // A null has no runtime type, so it has to be matched by the string type declared on the
        // factory. Name must then be null; a lost parameter would leave the default "?" instead.
        Assert.Null(container.Resolve<Tile.ByName>().Create(null!).Name);
    }

    [Fact]
    public void Custom_factory_makes_the_values_and_is_made_once_with_injection()
    {
        var container = new Container();
        container.Bind<IAudio>().To<Audio>().AsSingle();
        container.BindFactory<int, ILoader, LoaderFactory>().FromFactory<CustomLoaderFactory>();
        var factory = container.Resolve<LoaderFactory>();

        var first = factory.Create(1);
        var second = factory.Create(2);

        Assert.IsType<FastLoader>(first);
        Assert.IsType<SlowLoader>(second);
        // The count lives in the custom factory, so the value 2 proves that one
        // CustomLoaderFactory served both calls. A new one for each call would give 1.
        Assert.Equal(2, ((SlowLoader)second).MadeBySameFactory);
    }

    [Fact]
    public void A_factory_of_an_abstract_value_needs_a_custom_factory()
    {
        var container = new Container();
        container.BindFactory<int, ILoader, LoaderFactory>();

        // An interface cannot be constructed, and this is reported when the factory is resolved,
        // not at the first Create. The message must point to FromFactory as the way out.
        var error = Assert.Throws<InjectionException>(() => container.Resolve<LoaderFactory>());
        Assert.Contains("FromFactory", error.Message);
    }

    [Fact]
    public void A_parameter_the_value_does_not_take_is_an_error_at_create()
    {
        var container = new Container();
        container.BindFactory<int, Audio, AudioFactory>();

        // Audio has no constructor parameters, so the 4 has no taker. It must be reported with its
        // type and not silently dropped.
        var error = Assert.Throws<InjectionException>(() => container.Resolve<AudioFactory>().Create(4));
        Assert.Contains("Int32 was not used", error.Message);
    }

    [Fact]
    public void A_factory_made_by_hand_says_how_to_bind_it()
    {
        // A factory made with new has no container behind it, so Create has nothing to build with
        // and must say how to bind the factory.
        var error = Assert.Throws<InjectionException>(() => new Tile.Factory().Create());
        Assert.Contains("BindFactory", error.Message);
    }

    [Fact]
    public void A_factory_of_a_disposed_container_refuses_to_create()
    {
        var parent = new Container();
        parent.Bind<IAudio>().To<Audio>().AsSingle();
        var scene = parent.CreateSubContainer();
        scene.BindFactory<Tile, Tile.Factory>();
        var factory = scene.Resolve<Tile.Factory>();

        scene.Dispose();

        // The IAudio that Tile needs is in the parent, which is still alive, so the refusal has to
        // come from the disposed scene that the factory belongs to.
        Assert.Throws<InjectionException>(() => factory.Create());
    }

    private interface IAudio
    {
    }

    private interface ILoader
    {
    }

    private sealed class Audio : IAudio
    {
    }

    private sealed class AudioFactory : PlaceholderFactory<int, Audio>
    {
    }

    private sealed class Tile
    {
        /// <summary>
        /// Only audio is required. The defaults on the rest let this one class serve factories with
        /// zero to three parameters.
        /// </summary>
        public Tile(IAudio audio, string name = "?", int index = 0, bool locked = false)
        {
            Audio = audio;
            Name = name;
            Index = index;
            Locked = locked;
        }

        public IAudio Audio { get; }

        public string Name { get; }

        public int Index { get; }

        public bool Locked { get; }

        public sealed class Factory : PlaceholderFactory<Tile>
        {
        }

        public sealed class ByName : PlaceholderFactory<string, Tile>
        {
        }

        public sealed class ByNameAndIndex : PlaceholderFactory<string, int, Tile>
        {
        }

        public sealed class Full : PlaceholderFactory<string, int, bool, Tile>
        {
        }
    }

    private sealed class LoaderFactory : PlaceholderFactory<int, ILoader>
    {
    }

    private sealed class FastLoader : ILoader
    {
    }

    private sealed class SlowLoader(int made) : ILoader
    {
        public int MadeBySameFactory { get; } = made;
    }

    private sealed class CustomLoaderFactory(IInstantiator instantiator, IAudio audio) : IFactory<int, ILoader>
    {
        private int _made;

        public ILoader Create(int param1)
        {
            Assert.NotNull(audio);
            _made++;
            // FastLoader takes no arguments, while SlowLoader receives _made as its int. The count
            // was raised just above, so Create(1) followed by Create(2) passes 2 to the
            // SlowLoader.
            return param1 == 1 ? instantiator.Instantiate<FastLoader>() : instantiator.Instantiate<SlowLoader>(_made);
        }
    }
}
