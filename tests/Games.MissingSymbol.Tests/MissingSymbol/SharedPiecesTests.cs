/*
 * Tests three parts without loading a scene, by putting bare components on objects of a fresh
 * engine host. The drop test is called directly, while the animal and the head are driven by
 * events sent on a bus that the test injects into them. Time moves only when a test calls Step, so
 * a state that depends on the animator or on a running turn is read after a step.
 */
using System.Numerics;
using EduTumbli.EduGames.MissingSymbol;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>The pieces every scene of the game shares: the drop test, the animal's tap and the head that looks at what is dragged.</summary>
public sealed class SharedPiecesTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly EventBus _bus = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The first two cases overlap by 0.5 and 0.31 with the finger at the target's centre. In the
    /// last the squares lie exactly on each other and only the finger is away, so the finger alone
    /// must be enough to refuse the drop.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.69f, 0f, true)]
    [InlineData(0.7f, 0f, false)]
    [InlineData(0f, 0.75f, false)]
    public void A_drop_needs_an_overlap_deeper_than_its_limit_and_the_finger_on_the_target(float offset, float fingerOff, bool accepted)
    {
        // Two unit squares: at an offset of 0.7 they overlap by exactly 0.3, which is not enough.
        var target = _host.CreateObject("Target").AddComponent<TestDrop>();
        // The target's collider starts disabled, so Overlap has to work with an area that is off
        // and must leave it off afterwards.
        var own = target.SceneObject.AddComponent<BoxCollider2D>();
        (own.Size, own.Enabled) = (Vector2.One, false);
        target.Collider = own;
        var item = _host.CreateObject("Item");
        item.Transform.Position = new Vector3(offset, 0f, 0f);
        var area = item.AddComponent<BoxCollider2D>();
        area.Size = Vector2.One;

        // Zero means the finger is at the target's centre. Any other value is measured from the
        // square's edge at 0.5, so 0.75 puts the finger at 1.25, well outside.
        var finger = new Vector3(fingerOff == 0f ? 0f : 0.5f + fingerOff, 0f, 0f);

        Assert.Equal(accepted, target.Overlap(finger, area));
        Assert.False(target.Collider.Enabled, "the target's area is off again after the test");
    }

    [Fact]
    public void Only_a_tap_on_the_animal_itself_chooses_it_and_only_where_taps_are_on_does_it_play_its_tap()
    {
        var animal = Animal(out var animator);
        var chosen = new List<Animal>();
        _bus.Subscribe<AnimalSelectEvent>(e => chosen.Add(e.Animal));

        _bus.Send(new TapEvent(_host.CreateObject("Elsewhere")));
        Assert.Empty(chosen);

        _bus.Send(new TapEvent(animal.SceneObject));
        Assert.Equal([animal], chosen);
        // The animator takes up a new state only as time moves, so one frame is run before asking;
        // without it the check that no tap plays would prove nothing.
        _host.Step(1f / 60f);
        Assert.False(SceneBus.IsIn(animator, "Tap"), "taps are off");

        animal.ToggleTap(true);
        _bus.Send(new TapEvent(animal.SceneObject));
        _host.Step(1f / 60f);
        Assert.True(SceneBus.IsIn(animator, "Tap"));
    }

    [Fact]
    public void The_head_starts_a_fresh_turn_only_when_it_looks_at_something_else_and_keeps_the_baths_toy_after_a_drag()
    {
        var head = _host.CreateObject("Head").AddComponent<LookAtCursor>();
        head.Inject(_bus);
        head.Init();
        var letter = Dragged("Letter");
        var toy = _host.CreateObject("Toy").Transform;

        _bus.Send(new DragEvent(letter));
        // The quarter second brings the turn above zero, so that a restart by the second event for
        // the same letter would show as a fall back to 0.
        _host.Step(0.25f);
        _bus.Send(new DragEvent(letter));
        Assert.True(head.Progress > 0f, "the same item does not start the turn again");
        _bus.Send(new DragEvent(Dragged("Other")));
        Assert.Equal(0f, head.Progress);

        // The toy is set while a drag is still on, and the end of that drag must leave the head on
        // it. The second drag begins with the toy already set and must give it back as well.
        head.SetBathTarget(toy);
        _bus.Send(new EndDragEvent(letter));
        Assert.Same(toy, head.Target);

        _bus.Send(new DragEvent(letter));
        _bus.Send(new EndDragEvent(letter));
        Assert.Same(toy, head.Target);
    }

    [Fact]
    public void The_head_turns_no_further_than_its_limits()
    {
        var head = _host.CreateObject("Head").AddComponent<LookAtCursor>();
        head.Inject(_bus);
        head.Init();
        var far = Dragged("Far");
        // The target is so far up and to the side that the head would have to turn past its limit
        // on both axes.
        far.Transform.Position = new Vector3(100f, 100f, 0f);

        _bus.Send(new DragEvent(far));
        _host.Step(1.5f);

        var angles = Transform.ToEulerDegrees(head.Transform.Rotation);
        Assert.Equal(30f, angles.Y, 1);
        // Euler angles are read here in the range 0 to 360, so 330 is a tilt of -30 degrees, the
        // same limit as on the other axis.
        Assert.Equal(330f, angles.X, 1);
    }

    private Drag Dragged(string name) => _host.CreateObject(name).AddComponent<Drag>();

    /// <summary>
    /// Makes a cat whose taps are still off, as ToggleTap is not called here. The bus is injected
    /// before Init, the same order as for the heads.
    /// </summary>
    private Animal Animal(out Tumbli.Engine.Animation.Animator animator)
    {
        var root = _host.CreateObject("Cat");
        _host.CreateObject(MissingSymbolAnimations.Look, root.Transform);
        animator = root.AddComponent<Tumbli.Engine.Animation.Animator>();
        animator.RuntimeAnimatorController = MissingSymbolAnimations.Animal();
        var driver = root.AddComponent<AnimalAnimator>();
        driver.Animator = animator;
        var animal = root.AddComponent<Animal>();
        (animal.Animator, animal.Name) = (driver, AnimalName.CAT);
        animal.Inject(_bus);
        animal.Init(0);
        return animal;
    }

    /// <summary>
    /// Only the inherited Overlap is under test, so what happens on a drop is left empty.
    /// </summary>
    private sealed class TestDrop : Drop
    {
        public override void OnDrop(EndDragEvent e)
        {
        }
    }
}
