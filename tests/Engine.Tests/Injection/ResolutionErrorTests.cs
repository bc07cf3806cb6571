/*
 * Checks how the container reports dependency graphs it cannot build, mostly by matching fragments
 * of the InjectionException message, and pins a few neighbouring cases that must succeed. Each
 * test makes its own Container, binds some of the private nested types and then resolves,
 * instantiates or starts, so no state passes between tests. Those nested types are the fixtures:
 * their constructors and [Inject] members shape the graph. Their type, parameter and field names
 * also appear inside the expected texts, so renaming one means changing the matching strings too.
 */
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class ResolutionErrorTests
{
    [Fact]
    public void Missing_binding_names_the_type_the_requester_and_the_path()
    {
        var container = new Container();
        // IAudio stays unbound, so the request for Game succeeds as far as Speaker and stops at
        // Speaker's constructor parameter, two levels below the type asked for.
        container.Bind<Game>().AsSingle();
        container.Bind<Speaker>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Game>());

        Assert.Contains("Missing binding for ResolutionErrorTests.IAudio", error.Message);
        Assert.Contains("constructor of ResolutionErrorTests.Speaker, parameter 'audio'", error.Message);
        // The path runs from the requested type down to the missing one, and nested types are
        // written with their outer class in front.
        Assert.Contains("ResolutionErrorTests.Game -> ResolutionErrorTests.Speaker -> ResolutionErrorTests.IAudio", error.Message);
    }

    [Fact]
    public void Missing_binding_with_an_identifier_names_the_id_and_what_is_bound()
    {
        var container = new Container();
        // The contract matches but the id does not: "Music" is bound while FieldUser asks for
        // "Voice". An id mismatch counts as missing, and the message must list the id that does
        // exist.
        container.Bind<IAudio>().To<Audio>().AsSingle().WithId("Music");
        container.Bind<FieldUser>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<FieldUser>());

        Assert.Contains("ResolutionErrorTests.IAudio with id \"Voice\"", error.Message);
        Assert.Contains("field '_voice' of ResolutionErrorTests.FieldUser", error.Message);
        Assert.Contains("Bound with id \"Music\"", error.Message);
    }

    [Fact]
    public void Constructor_cycle_is_reported_instead_of_overflowing_the_stack()
    {
        var container = new Container();
        // Each constructor needs the other object first, so neither can be finished. The path
        // closes at the second Chicken, even though Chicken is single and only Egg is transient.
        container.Bind<Chicken>().AsSingle();
        container.Bind<Egg>().AsTransient();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Chicken>());

        Assert.Contains("Circular dependency: ResolutionErrorTests.Chicken -> ResolutionErrorTests.Egg -> ResolutionErrorTests.Chicken", error.Message);
    }

    [Fact]
    public void Transient_member_cycle_is_reported_too()
    {
        var container = new Container();
        // Properties are filled after construction, but transients still never end: the first Ping
        // needs a new Pong, which needs a second Ping, and so on.
        container.Bind<Ping>().AsTransient();
        container.Bind<Pong>().AsTransient();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Ping>());
        Assert.Contains("Circular dependency", error.Message);
    }

    [Fact]
    public void Singles_may_refer_to_each_other_through_members()
    {
        var container = new Container();
        // The same pair works as singles, because Pong receives the Ping that is still being
        // filled instead of a new one. This relies on a single being known to the container before
        // its members are injected.
        container.Bind<Ping>().AsSingle();
        container.Bind<Pong>().AsSingle();

        var ping = container.Resolve<Ping>();

        Assert.Same(ping, ping.Pong.Ping);
    }

    [Fact]
    public void A_failed_single_is_not_handed_out_half_made()
    {
        var container = new Container();
        container.Bind<FieldUser>().AsSingle();
        // The first attempt fails since nothing is bound with id "Voice". FieldUser is single, so
        // if this attempt were remembered, the later resolve would return an object whose _voice
        // is still null.
        Assert.Throws<InjectionException>(() => container.Resolve<FieldUser>());

        container.Bind<IAudio>().To<Audio>().AsSingle().WithId("Voice");

        Assert.NotNull(container.Resolve<FieldUser>().Voice);
    }

    [Fact]
    public void Two_bindings_of_one_contract_and_id_are_ambiguous()
    {
        var container = new Container();
        // Both bindings lead to the same class, yet they count as two, because ambiguity is judged
        // by contract and id and not by the target type.
        container.Bind<IAudio>().To<Audio>().AsSingle();
        container.Bind<IAudio>().To<Audio>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Resolve<IAudio>());
        Assert.Contains("2 bindings answer ResolutionErrorTests.IAudio", error.Message);
    }

    [Fact]
    public void An_extra_argument_nothing_takes_is_an_error()
    {
        var container = new Container();
        // With IAudio bound, Speaker could be made, so the leftover 42 is the only cause of the
        // error. The message uses the runtime name Int32, not the C# keyword.
        container.Bind<IAudio>().To<Audio>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Instantiate<Speaker>(42));
        Assert.Contains("Extra argument of type Int32 was not used by ResolutionErrorTests.Speaker", error.Message);
    }

    [Theory]
    [InlineData(typeof(TwoWideConstructors), "2 public constructors with 1 parameters")]
    [InlineData(typeof(IAudio), "is an interface")]
    [InlineData(typeof(NoPublicConstructor), "has no public constructor")]
    [InlineData(typeof(SetterlessProperty), "has no setter")]
    public void Types_that_cannot_be_made_say_why(Type type, string expected)
    {
        var container = new Container();
        // Bound so that a missing IAudio cannot be the reason for a failure. It also shows that
        // Instantiate does not follow bindings: IAudio is bound to Audio here, yet its own row
        // still expects "is an interface".
        container.Bind<IAudio>().To<Audio>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => container.Instantiate(type));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_widest_public_constructor_is_used_unless_one_is_marked()
    {
        var container = new Container();
        container.Bind<IAudio>().To<Audio>().AsSingle();

        // Widest offers zero or two parameters and reports 2. Marked has a two-parameter
        // constructor as well, but the attribute on the one-parameter constructor wins and gives
        // 1. Nothing binds Container here, so the container supplies itself for that parameter.
        Assert.Equal(2, container.Instantiate<Widest>().Used);
        Assert.Equal(1, container.Instantiate<Marked>().Used);
    }

    [Fact]
    public void Optional_slots_keep_their_default_when_nothing_is_bound()
    {
        // With an empty container the three slots fall back differently: the audio parameter
        // becomes null, count takes its C# default of 5, and Name is left alone, so its
        // initializer "kept" survives.
        var made = new Container().Instantiate<Optionals>();

        Assert.Null(made.Audio);
        Assert.Equal(5, made.Count);
        Assert.Equal("kept", made.Name);
    }

    [Fact]
    public void A_constructor_error_reaches_the_caller_unwrapped()
    {
        var container = new Container();
        // NonLazy makes Start create the instance although nothing resolves it.
        container.Bind<Throws>().AsSingle().NonLazy();

        // Assert.Throws demands the exact exception type, so a KeyNotFoundException wrapped in a
        // reflection or injection exception would fail the test.
        Assert.Throws<KeyNotFoundException>(container.Start);
    }

    private interface IAudio
    {
    }

    private sealed class Audio : IAudio
    {
    }

    private sealed class Speaker(IAudio audio)
    {
        public IAudio Audio { get; } = audio;
    }

    private sealed class Game(Speaker speaker)
    {
        public Speaker Speaker { get; } = speaker;
    }

    private sealed class FieldUser
    {
        /// <summary>
        /// The initializer only quiets the nullable check. The container has to write this private
        /// readonly field itself, which is what the field wording in the error message refers to.
        /// </summary>
        [Inject(Id = "Voice")]
        private readonly IAudio _voice = null!;

        public IAudio Voice => _voice;
    }

    private sealed class Chicken(Egg egg)
    {
        public Egg Egg { get; } = egg;
    }

    private sealed class Egg(Chicken chicken)
    {
        public Chicken Chicken { get; } = chicken;
    }

    private sealed class Ping
    {
        [Inject]
        public Pong Pong { get; private set; } = null!;
    }

    private sealed class Pong
    {
        [Inject]
        public Ping Ping { get; private set; } = null!;
    }

    /// <summary>
    /// Both constructors take one parameter, so width cannot decide between them, and having IAudio
    /// bound does not break the tie.
    /// </summary>
    private sealed class TwoWideConstructors
    {
        public TwoWideConstructors(IAudio audio) => _ = audio;

        public TwoWideConstructors(string name) => _ = name;
    }

    private sealed class NoPublicConstructor
    {
        private NoPublicConstructor()
        {
        }
    }

    private sealed class SetterlessProperty
    {
        /// <summary>
        /// A get-only auto-property can be set only while its own object is being constructed, so
        /// an injector finds no setter to call.
        /// </summary>
        [Inject]
        public IAudio? Audio { get; }
    }

    private sealed class Widest
    {
        public Widest()
        {
        }

        public Widest(IAudio audio, Container container)
        {
            _ = (audio, container);
            Used = 2;
        }

        /// <summary>
        /// Stays 0 when the parameterless constructor runs, so a value of 2 proves which
        /// constructor was chosen.
        /// </summary>
        public int Used { get; }
    }

    private sealed class Marked
    {
        [Inject]
        public Marked(IAudio audio)
        {
            _ = audio;
            Used = 1;
        }

        public Marked(IAudio audio, Container container)
        {
            _ = (audio, container);
            Used = 2;
        }

        public int Used { get; }
    }

    /// <summary>
    /// audio is optional through the attribute, while count is optional merely because the
    /// parameter has a default value.
    /// </summary>
    private sealed class Optionals([Inject(Optional = true)] IAudio? audio, int count = 5)
    {
        public IAudio? Audio { get; } = audio;

        public int Count { get; } = count;

        [Inject(Optional = true)]
        public string Name { get; set; } = "kept";
    }

    private sealed class Throws
    {
        public Throws() => throw new KeyNotFoundException("sheet \"Settings\"");
    }
}
