/*
 * Checks waits for clicks on colliders and for trigger contacts, and how a collider group switches
 * its children. The constructor builds the click path: a scripted pointer feeds the EventSystem,
 * and ColliderRaycaster turns the pointer position into collider hits. Tap plays a whole tap
 * through that path by stepping the world, while Step alone lets physics notice colliders that a
 * test has moved. A contact or click counts only for waits begun before it, so the order of
 * waiting, moving and stepping matters in each test.
 */
using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input;
using Tumbli.Engine.Physics;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Waits for taps on colliders and for colliders entering triggers.</summary>
public sealed class PhysicsAwaiterTests : IDisposable
{
    private const float Dt = 0.02f;

    private readonly TestWorld _world = new();
    private readonly ScriptedPointerSource _pointer = new();
    private readonly Probe _probe = new();

    public PhysicsAwaiterTests()
    {
        // Equal to the time Step passes, so one Step covers one fixed physics step.
        _world.Time.FixedDeltaTime = Dt;
        PointerInput.Of(_world.Host).Source = _pointer;
        _world.Create("EventSystem").AddComponent<EventSystem>();
        _world.Create("Raycaster").AddComponent<ColliderRaycaster>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void One_click_on_a_collider_ends_every_pending_wait_on_it_the_latest_first()
    {
        var button = Box("Button", 0f, 0f);

        async Promise Wait(string name)
        {
            await button.WaitClick();
            _probe.Add(name);
        }

        // Each call runs up to its await before returning, so "first" is registered before
        // "second".
        _ = Wait("first");
        _ = Wait("second");
        // Nothing in the test adds this proxy; WaitClick does, so it can be fetched only after a
        // wait has begun.
        var proxy = button.GetComponent<GalvorAsyncCollider2DPointerClickHandlerProxy>()!;
        // Far outside the one-unit box at the origin, so neither wait may end.
        Tap(50f, 50f);
        Assert.Empty(_probe.Events);

        Tap(0f, 0f);
        Assert.Equal(["second", "first"], _probe.Events);
        // With no wait left the proxy switches itself off, and the next tap adds no event.
        Assert.False(proxy.Enabled);

        Tap(0f, 0f);
        Assert.Equal(2, _probe.Events.Count);
    }

    [Fact]
    public void A_click_before_a_wait_is_not_remembered_and_a_terminated_wait_is_dropped_at_the_next_click()
    {
        var button = Box("Button", 0f, 0f);
        var proxy = button.SceneObject.AddComponent<GalvorAsyncCollider2DPointerClickHandlerProxy>();
        Tap(0f, 0f);

        var abandoned = button.WaitClick();
        abandoned.Terminate();
        var waiting = button.WaitClick();
        // Termination does not remove the entry: both waits count until the next click clears the
        // list.
        Assert.Equal(2, proxy.PendingCount);

        Tap(0f, 0f);
        Assert.Equal(0, proxy.PendingCount);
        Assert.True(waiting.GetAwaiter().IsCompleted);
        Assert.True(abandoned.GetAwaiter().IsTerminated);
    }

    [Fact]
    public void A_trigger_wait_ends_at_the_next_contact_and_only_the_latest_of_two_waits_is_kept()
    {
        var place = Box("Place", 0f, 0f, size: 2f);
        place.IsTrigger = true;
        var proxy = place.SceneObject.AddComponent<TriggerEnter2DProxy>();
        var piece = Box("Piece", 5f, 0f);
        // The piece at x = 5 is 1 wide and the place at 0 is 2 wide, so this step begins without a
        // contact.
        Step();

        // A contact while nothing waits is ignored.
        piece.Transform.Position = Vector3.Zero;
        Step();
        // The piece has to leave again, because only a new entry counts as a contact for the later
        // waits.
        piece.Transform.Position = new Vector3(5f, 0f, 0f);
        Step();

        var earlier = proxy.WaitTriggerAsync();
        var later = proxy.WaitTriggerAsync();
        Step();
        Assert.False(later.GetAwaiter().IsCompleted);

        piece.Transform.Position = Vector3.Zero;
        Step();

        Assert.True(later.GetAwaiter().IsCompleted);
        // The second call replaced the first wait, so the contact reaches only the later promise
        // and the earlier one stays pending.
        Assert.False(earlier.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void The_trigger_wait_component_resolves_its_one_wait_per_contact()
    {
        var place = Box("Place", 0f, 0f, size: 2f);
        place.IsTrigger = true;
        var proxy = place.SceneObject.AddComponent<TriggerWaitProxy>();
        var piece = Box("Piece", 5f, 0f);
        Step();

        var wait = proxy.WaitTriggerAsync();
        piece.Transform.Position = Vector3.Zero;
        Step();

        Assert.True(wait.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_collider_group_switches_the_colliders_below_it_collected_at_each_switch()
    {
        var root = _world.Create("Board");
        var group = root.AddComponent<Collider2DGroup>();
        var first = Box("First", 0f, 0f, parent: root);
        // "Added" does not exist yet, so this switch reaches only "First"; a collider created
        // under the group later keeps its own state.
        group.Enabled = false;
        var added = Box("Added", 3f, 0f, parent: root);
        Assert.False(first.Enabled);
        Assert.True(added.Enabled);

        // The off switch after this finds "Added" as well, because the children are collected anew
        // and not remembered from the first switch.
        group.Enabled = true;
        group.Enabled = false;

        Assert.False(first.Enabled);
        Assert.False(added.Enabled);
    }

    private BoxCollider2D Box(string name, float x, float y, float size = 1f, SceneObject? parent = null)
    {
        var obj = _world.Host.CreateObject(name, parent?.Transform);
        obj.Transform.Position = new Vector3(x, y, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(size, size);
        return box;
    }

    /// <summary>
    /// Steps until the scripted frames are used up, then once more, so that a test asserts only
    /// after the whole tap has been handled.
    /// </summary>
    private void Tap(float x, float y)
    {
        _pointer.Tap(new Vector2(x, y));
        while (_pointer.PendingFrames > 0)
        {
            Step();
        }

        Step();
    }

    private void Step() => _world.Step(Dt);

    /// <summary>Reports the colliders under the pointer, reading screen pixels as world units.</summary>
    private sealed class ColliderRaycaster : BaseRaycaster
    {
        /// <summary>
        /// Reused for each cast; at most eight colliders under one point are reported.
        /// </summary>
        private readonly Collider2D[] _hits = new Collider2D[8];

        public override Tumbli.Engine.Rendering.Camera? EventCamera => null;

        public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
        {
            var count = PhysicsWorld2D.Of(Host).OverlapPointAll(eventData.Position, _hits);
            for (var i = 0; i < count; i++)
            {
                results.Add(new RaycastResult { SceneObject = _hits[i].SceneObject, Module = this, Index = i, ScreenPosition = eventData.Position });
            }
        }
    }
}
