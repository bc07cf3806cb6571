/*
 * Tests the egg game's shared parts one by one, without a window: the drop's overlap rule, the
 * spring formula, the choice of pictures and the drag handling. The first tests call their subject
 * directly. The finger tests go through FingerRig, which builds eggs under a camera, feeds them
 * pointer events made from world points and records the signals they send in Sent. What an egg did
 * is then read from that list, its position and its sorting order.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Animations;
using EduTumbli.EduGames.Eggs.Core.DragDrop;
using EduTumbli.EduGames.Eggs.Core.Signals;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.Eggs;

/// <summary>The shared egg core: the drop's overlap rule, the spring back, each run's window of egg pictures, and the finger on an egg.</summary>
public sealed class EggsCoreTests
{
    /// <summary>A drop's area is 2 × 2 round the origin; the egg is a circle of radius 0.6.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)] // deep in, finger inside
    [InlineData(1.25f, 0.95f, true)] // sinks 0.35
    [InlineData(1.35f, 0.95f, false)] // only grazes: sinks 0.25
    [InlineData(1.32f, 0.95f, false)] // sinks 0.28
    [InlineData(0.5f, 1.05f, true)] // finger 0.05 outside the area
    [InlineData(0.5f, 1.15f, false)] // finger 0.15 outside, however deep the egg
    public void An_egg_passes_when_the_finger_is_near_the_drop_and_the_egg_sinks_deeper_than_the_overlap(float eggX, float fingerX, bool passes)
    {
        using var host = new EngineHost();
        var drop = host.CreateObject("Drop").AddComponent<Drop>();
        // The area starts switched off, and the last assertion requires it to be off still, so
        // Overlap must work with a disabled collider and leave it that way.
        var area = drop.SceneObject.AddComponent<BoxCollider2D>();
        (area.Size, area.Enabled) = (new Vector2(2f, 2f), false);
        drop.Collider = area;
        var egg = host.CreateObject("Egg");
        egg.Transform.Position = new Vector3(eggX, 0f, 0f);
        var eggArea = egg.AddComponent<CircleCollider2D>();
        eggArea.Radius = 0.6f;

        // The area ends at x = 1, so an egg at 1.25 has its near edge at 0.65 and sinks 0.35. The
        // rows hold the needed depth between 0.28 and 0.35, and the finger's allowance outside the
        // area between 0.05 and 0.15; both conditions must be met.
        Assert.Equal(passes, drop.Overlap(new Vector2(fingerX, 0f), eggArea));
        Assert.False(area.Enabled);
    }

    [Fact]
    public void The_spring_starts_at_the_start_crosses_the_target_twice_and_settles_just_short_of_it()
    {
        var start = new Vector3(3f, 1f, 0f);
        var target = new Vector3(1f, 1f, 0f);

        Assert.Equal(start, EggAnimatorController.DampedHarmonicMotion(start, target, 0f, 1.1f, 0.01f));
        Assert.Equal(target, EggAnimatorController.DampedHarmonicMotion(target, target, 0.5f, 1.1f, 0.01f));
        // Samples the motion at 101 moments from 0 to 1 as offsets from the target, beginning at 3
        // - 1 = 2; only x differs between the two points.
        var xs = Enumerable.Range(0, 101).Select(i => EggAnimatorController.DampedHarmonicMotion(start, target, i / 100f, 1.1f, 0.01f).X - target.X).ToList();
        // A crossing is a change of sign between neighbouring samples. Math.Sign gives 0 on the
        // target itself, so a sample falling exactly there would be counted twice.
        var crossings = xs.Zip(xs.Skip(1)).Count(p => Math.Sign(p.First) != Math.Sign(p.Second));
        Assert.Equal(2, crossings);
        // The last offset is not negative, so the egg rests on the side it came from, at most
        // about 0.01 away.
        Assert.InRange(xs[^1], 0f, 0.0101f);
        // Time beyond 1 holds the final value: 2 gives the same offset as 1, to five decimals.
        Assert.Equal(xs[^1], EggAnimatorController.DampedHarmonicMotion(start, target, 2f, 1.1f, 0.01f).X - target.X, 5);
    }

    [Theory]
    [InlineData(0, new[] { 0, 1, 2 })]
    [InlineData(1, new[] { 3, 4, 0 })]
    [InlineData(2, new[] { 1, 2, 3 })]
    public void Each_run_takes_the_next_window_of_the_pool_wrapping_round(int run, int[] expected)
    {
        // Three pictures a run from a pool of five: run 1 starts at 3 and wraps to 0, and run 2
        // starts at 6, which is 1 after wrapping.
        var provider = new EggsContentProvider(new EggsContent { EggsCount = 3, EggsSprites = ["e0", "e1", "e2", "e3", "e4"] });

        Assert.Equal(expected.Select(i => $"e{i}"), provider.GetEggsSprites(run));
    }

    [Fact]
    public void An_empty_pool_is_refused_with_the_providers_name()
    {
        // EggsSprites is left unset here, and the refusal comes from GetEggsSprites, not from the
        // constructor.
        var provider = new EggsContentProvider(new EggsContent { EggsCount = 3 });

        var fault = Assert.Throws<ArgumentException>(() => provider.GetEggsSprites(0));
        Assert.StartsWith("EggsContentProvider: GetEggsSprites():", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tap_on_a_draggable_egg_says_nothing_and_a_drag_of_a_tap_only_egg_does_not_move_it()
    {
        using var rig = new FingerRig();
        var draggable = rig.Egg("Draggable", dragMode: true);
        var tapOnly = rig.Egg("TapOnly", dragMode: false);

        draggable.OnPointerClick(rig.At(Vector3.Zero));
        tapOnly.OnPointerDown(rig.At(Vector3.Zero));
        tapOnly.OnBeginDrag(rig.At(Vector3.Zero));
        tapOnly.OnDrag(rig.At(new Vector3(2f, 1f, 0f)));
        tapOnly.OnEndDrag(rig.At(new Vector3(2f, 1f, 0f)));
        Assert.Empty(rig.Sent);
        Assert.Equal(Vector3.Zero, tapOnly.Transform.Position);

        // The same egg does answer a tap, which shows that the empty list above came from its mode
        // and not from a dead bus.
        tapOnly.OnPointerClick(rig.At(Vector3.Zero));
        Assert.Equal(["touch TapOnly"], rig.Sent);
    }

    [Fact]
    public void A_dragged_egg_keeps_its_grip_and_each_later_drop_draws_above_the_earlier()
    {
        using var rig = new FingerRig();
        var first = rig.Egg("First", dragMode: true);
        var second = rig.Egg("Second", dragMode: true);

        // Gripped at (0.3, 0.2) off its middle, the egg ends with its middle at (2, 0) while
        // Position gives the finger's point, (2.3, 0.2). An egg that jumped to the finger would
        // fail the first of these checks.
        rig.DragBy(first, new Vector3(0.3f, 0.2f, 0f), new Vector3(2f, 0f, 0f));
        Assert.Equal(new Vector3(2f, 0f, 0f), first.Transform.Position, new Vector3Comparer());
        Assert.Equal(new Vector3(2.3f, 0.2f, 0f), first.Position, new Vector3Comparer());
        rig.DragBy(second, Vector3.Zero, new Vector3(-1f, 0f, 0f));

        Assert.Equal(["drag First", "drop First", "drag Second", "drop Second"], rig.Sent);
        Assert.True(second.SortingGroup!.SortingOrder > first.SortingGroup!.SortingOrder);
    }

    [Fact]
    public void An_egg_held_after_many_drops_draws_above_every_egg_let_go()
    {
        using var rig = new FingerRig();
        var dropped = rig.Egg("Dropped", dragMode: true);
        var held = rig.Egg("Held", dragMode: true);
        (dropped.DefaultSorting, held.DefaultSorting) = (SortingBands.Pieces, SortingBands.Pieces);
        // More drops than the band is wide, so an order that rises with each drop has to cope with
        // reaching the band's end.
        for (var i = 0; i < SortingBands.Width + 5; i++)
        {
            rig.DragBy(dropped, Vector3.Zero, new Vector3(1f, 0f, 0f));
        }

        // The held egg is pressed and begun but not let go, so the comparison is made in mid-drag.
        var from = held.Transform.Position;
        held.OnPointerDown(rig.At(from));
        held.OnBeginDrag(rig.At(from));

        Assert.True(held.SortingGroup!.SortingOrder > dropped.SortingGroup!.SortingOrder, $"held at {held.SortingGroup.SortingOrder}, let go at {dropped.SortingGroup.SortingOrder}");
    }

    [Fact]
    public void A_drag_that_begins_while_the_egg_springs_back_stops_the_spring()
    {
        using var rig = new FingerRig();
        var egg = rig.Egg("Egg", dragMode: true);
        var controller = egg.GetComponent<EggAnimatorController>()!;
        egg.Transform.Position = new Vector3(3f, 0f, 0f);
        controller.ReturnToDefaultPosition();
        rig.Host.Step(0.1f);
        // Where the spring has brought the egg after a tenth of a second. The drag below grabs it
        // and lets it go at this same point, so a later change of position could only come from a
        // spring still running.
        var at = egg.Transform.Position;

        rig.DragBy(egg, Vector3.Zero, at);
        rig.Host.Step(0.1f);
        rig.Host.Step(0.1f);

        Assert.Equal(at, egg.Transform.Position, new Vector3Comparer());
    }

    [Fact]
    public void Disabling_an_egg_switches_off_its_hit_area()
    {
        using var rig = new FingerRig();
        var egg = rig.Egg("Egg", dragMode: true);

        egg.Disable();
        Assert.False(egg.Collider!.Enabled);
        // Init switches the hit area on again and replaces the symbol given when the egg was made.
        egg.Init(true, "a", dragMode: true);
        Assert.True(egg.Collider.Enabled);
        Assert.Equal("a", egg.Symbol);
    }

    /// <summary>Eggs on a bus of their own under a camera, the finger given as world points.</summary>
    private sealed class FingerRig : IDisposable
    {
        private readonly Container _container = new();
        private readonly EggsMainCamera _camera;
        private readonly SignalBus _bus;

        /// <summary>
        /// Host is made by its property initializer, which runs before this body, so the camera can
        /// be created here at once. The signals are declared before they are subscribed to, and
        /// each subscriber writes a line such as "drag First" to Sent, keeping the order of
        /// sending.
        /// </summary>
        public FingerRig()
        {
            var camera = Host.CreateObject("Camera");
            (camera.Tag, camera.Transform.Position) = (Camera.MainCameraTag, new Vector3(0f, 0f, -10f));
            camera.AddComponent<Camera>();
            _camera = camera.AddComponent<EggsMainCamera>();
            var bus = _bus = _container.InstallSignalBus();
            bus.DeclareSignal<EggsDragSignal>();
            bus.DeclareSignal<EggsTouchSignal>();
            bus.DeclareSignal<EggsDropSignal>();
            bus.Subscribe<EggsDragSignal>(s => Sent.Add("drag " + s.Drag.Name));
            bus.Subscribe<EggsTouchSignal>(s => Sent.Add("touch " + s.Drag.Name));
            bus.Subscribe<EggsDropSignal>(s => Sent.Add("drop " + s.Drag.Name));
        }

        public EngineHost Host { get; } = new();

        public List<string> Sent { get; } = [];

        /// <summary>
        /// The collider and sorting group are set before Construct and Init, as Init switches the
        /// collider on. The name also serves as the egg's symbol.
        /// </summary>
        public Drag Egg(string name, bool dragMode)
        {
            var egg = Host.CreateObject(name);
            egg.AddComponent<EggAnimatorController>();
            var drag = egg.AddComponent<Drag>();
            (drag.Collider, drag.SortingGroup) = (egg.AddComponent<CircleCollider2D>(), egg.AddComponent<SortingGroup>());
            drag.Construct(_bus, _camera);
            drag.Init(true, name, dragMode);
            return drag;
        }

        /// <summary>
        /// Pointer events carry screen positions, so the world point goes through the main camera
        /// and its depth is dropped.
        /// </summary>
        public PointerEventData At(Vector3 world)
        {
            var p = Camera.Main(Host)!.WorldToScreenPoint(world);
            return new PointerEventData { Position = new Vector2(p.X, p.Y) };
        }

        /// <summary>Grabs the egg <paramref name="grip"/> from its middle and lets it go with its middle at <paramref name="to"/>.</summary>
        public void DragBy(Drag egg, Vector3 grip, Vector3 to)
        {
            // The grip is added at both ends, so the finger travels exactly as far as the egg's
            // middle should. A middle at the origin, a grip of (0.3, 0.2) and a goal of (2, 0)
            // move the finger from (0.3, 0.2) to (2.3, 0.2).
            var from = egg.Transform.Position + grip;
            egg.OnPointerDown(At(from));
            egg.OnBeginDrag(At(from));
            egg.OnDrag(At(to + grip));
            egg.OnEndDrag(At(to + grip));
        }

        public void Dispose()
        {
            // The host goes first, while the container holding the eggs' bus still exists.
            Host.Dispose();
            _container.Dispose();
        }
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Points within 0.001 count as equal, and equal values must share a hash code; a constant
        /// is a simple way to keep that for a tolerance.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
