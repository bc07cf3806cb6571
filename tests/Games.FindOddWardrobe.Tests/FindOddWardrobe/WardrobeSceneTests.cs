/*
 * Drives the wardrobe scene by dragging garments and checks the result on the slots, the
 * character's refusals and the audio counters. Ready brings a scene to the point where garments
 * can be picked up. DropAt then calls a garment's pointer handlers directly, for tests that need
 * an exact landing place, while session.Drag serves where only the target matters. A garment that
 * missed must be back on its shelf, which WaitBack awaits, before it is picked up again. The
 * counters add up over a session, so the order of the drops decides the expected numbers.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Scenes;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>
/// The wardrobe on its own scene (its picks dressed for the season, as no find-extra came before):
/// what a drop does by where it lands, the end after the third garment, the hand, and the scene without its tutorial.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WardrobeSceneTests : IDisposable
{
    private const string Bare = "WardrobeWithoutTutorial";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static WardrobeController Ready(GameSession session, string scene, int gameRunIndex, bool runTutorial)
    {
        session.RunGameScene(scene, FindExtraSceneTests.Args(gameRunIndex, runTutorial));
        var controller = session.WaitFor<WardrobeScenario>(1800).Controller;
        session.StepUntil(() => controller.IsReady, "the garments on the shelf", 1800);
        // Some tests read a garment's position, scale and sorting order right after this call, so
        // it lets a little more time pass than IsReady alone asks for.
        session.StepSeconds(0.6f);
        return controller;
    }

    /// <summary>Picks the garment up, holds it until it has its held size, moves its middle to <paramref name="to"/> (or by its width from the slot) and lets go.</summary>
    private static void DropAt(GameSession session, ClothingItemView item, Func<Vector3> to)
    {
        // Grabbing at the garment's own position leaves no offset between pointer and garment, so
        // the point given later is where its middle ends up.
        item.OnPointerDown(session.PointerAt(item.Transform.Position));
        session.StepSeconds(0.4f);
        // The target is a function because it must be worked out after the hold: Beside measures
        // the garment's collider, and its box at the held size differs from the one on the shelf.
        // It is called again for the release, when the garment has already moved, so its result
        // must not depend on where the garment is.
        item.OnDrag(session.PointerAt(to()));
        item.OnPointerUp(session.PointerAt(to()));
        session.Step();
    }

    /// <summary>
    /// A garment's home is local position zero under its parent, so the same test works for each
    /// shelf place.
    /// </summary>
    private static void WaitBack(GameSession session, ClothingItemView item) =>
        session.StepUntil(() => item.Transform.LocalPosition.Length() < 0.01f, $"{item.Name} back on its shelf", 120);

    [Fact]
    public void Only_a_drop_that_meets_no_slot_of_its_kind_gets_a_no_and_more_than_half_of_the_slot_puts_it_on()
    {
        using var session = GameSession.Start(_folder.Path);
        var controller = Ready(session, WardrobeScene.Name, 3, false);
        var character = controller.WardrobeCharacters!.CurrentCharacter!;
        var audio = controller.Audio!;
        var scarf = controller.ClothingItems.Single(i => i.ItemData!.Category == ItemCategory.Scarf);
        var scarfSlot = character.Slots.Single(s => s.Category == ItemCategory.Scarf);
        var hatSlot = character.Slots.Single(s => s.Category == ItemCategory.Hat);

        // Far from the character: fail, "no", back to the shelf.
        DropAt(session, scarf, () => new Vector3(-3f, -4.5f, 0f));
        // Running totals of fails and refusals. They rise together for a drop that meets no slot
        // of its kind, and part at the third drop, where only the fails go up.
        Assert.Equal((1, 1), (audio.Fails, character.Refusals));
        WaitBack(session, scarf);

        // The shoes fully over the hat's slot (and clear of their own): a slot of another kind is no target at all.
        var shoes = controller.ClothingItems.Single(i => i.ItemData!.Category == ItemCategory.Shoe);
        DropAt(session, shoes, () => hatSlot.DropCollider!.Bounds.Center);
        Assert.Equal((2, 2), (audio.Fails, character.Refusals));
        Assert.False(hatSlot.IsFilled);
        WaitBack(session, shoes);

        // Its own slot, half of the slot's box covered: fail, but no "no".
        DropAt(session, scarf, () => Beside(scarf, scarfSlot, 0.002f));
        // The left edge stands 0.002 right of the slot's middle, so slightly under half is
        // covered. On a slot 1 unit wide that is 0.498, against 0.6 for the -0.1 used in the next
        // drop, provided the garment reaches past the slot's right edge.
        Assert.Equal((3, 2), (audio.Fails, character.Refusals));
        Assert.False(scarfSlot.IsFilled);
        WaitBack(session, scarf);

        // A little more than half: put on.
        DropAt(session, scarf, () => Beside(scarf, scarfSlot, -0.1f));
        Assert.True(scarfSlot.IsFilled);
        // The successful drop leaves fails and refusals at 3 and 2 and adds the one success.
        Assert.Equal((3, 2, 1), (audio.Fails, character.Refusals, audio.Successes));
        Assert.False(scarf.SceneObject.ActiveInHierarchy);
    }

    /// <summary>Where the garment's middle goes for its box's left edge to stand <paramref name="past"/> right of the slot's middle, level with it.</summary>
    private static Vector3 Beside(ClothingItemView item, CharacterSlotView slot, float past)
    {
        var zone = slot.DropCollider!.Bounds;
        var box = item.DragCollider!.Bounds;
        // With the garment at least as tall as the slot and level with it, the full height is
        // covered and the share depends on the width alone. A shorter garment would make the half
        // in the test wrong.
        Assert.True(box.Size.Y >= zone.Size.Y, "the held garment is as tall as its slot");
        // Half the box's width to the right of the slot's middle puts the left edge on that
        // middle, and past shifts it from there. The last term turns a place for the box's centre
        // into one for the transform, as the two need not coincide; its Z is dropped to keep the
        // target in the plane.
        return new Vector3(zone.Center.X + box.Extents.X + past, zone.Center.Y, 0f) + (item.Transform.Position - box.Center) with { Z = 0f };
    }

    [Fact]
    public void A_held_garment_keeps_its_grab_point_is_drawn_large_and_on_top_and_one_without_a_picture_is_refused()
    {
        using var session = GameSession.Start(_folder.Path);
        var controller = Ready(session, WardrobeScene.Name, 2, false);
        var item = controller.ClothingItems[1];
        var renderer = item.SpriteRenderer!;
        var shelfScale = item.Transform.LocalScale;
        var order = renderer.SortingOrder;
        var grab = item.Transform.Position + new Vector3(0.4f, -0.3f, 0f);

        item.OnPointerDown(session.PointerAt(grab));
        session.StepSeconds(0.4f);
        item.OnDrag(session.PointerAt(new Vector3(-1f, 1f, 0f)));

        // The grab was 0.4 right of and 0.3 below the garment's position. With the pointer at (-1,
        // 1) the garment must therefore stand at (-1 - 0.4, 1 + 0.3); a garment that snapped its
        // middle to the pointer would be at (-1, 1).
        Assert.Equal(new Vector3(-1.4f, 1.3f, 0f), item.Transform.Position with { Z = 0f }, new Vector3Comparer(0.02f));
        Assert.Equal(0.85f, item.Transform.LocalScale.X, 3);
        Assert.Equal(order + 10, renderer.SortingOrder);
        item.OnPointerUp(session.PointerAt(new Vector3(-1f, 1f, 0f)));
        session.StepSeconds(0.6f);
        // Letting go must undo everything the hold changed: sorting order, scale and position,
        // each compared with the value read before the pick-up or with the shelf place.
        Assert.Equal(order, renderer.SortingOrder);
        Assert.Equal(shelfScale.X, item.Transform.LocalScale.X, 3);
        Assert.True(item.Transform.LocalPosition.Length() < 0.01f);

        // Kept to show that the refused Initialize below changes nothing: the item must still hold
        // the same data and sprite objects and stay active.
        var data = item.ItemData;
        var sprite = renderer.Sprite;
        item.Initialize(new ClothingItemData { Name = "bare", Category = ItemCategory.Hat }, controller.ShelfPoints[0]);
        // Assert.Single with a filter returns the one match and fails on a second, so this also
        // proves that exactly one error was logged in the whole session.
        Assert.Equal("Item sprite is null for item: bare", Assert.Single(session.Host.Log.Entries, e => e.Level >= Tumbli.Engine.Core.LogLevel.Error).Message);
        Assert.Same(data, item.ItemData);
        Assert.Same(sprite, renderer.Sprite);
        Assert.True(item.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Lets Assert.Equal accept positions that lie within a distance of each other instead of
    /// demanding exact floats.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and closeness does not split into
        /// groups that a finer hash could follow, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    [Fact]
    public void The_scene_ends_after_the_third_garment_is_on_and_never_on_misses()
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(WardrobeScene.Name, FindExtraSceneTests.Args(2, true));
        var controller = session.WaitFor<WardrobeScenario>(1800).Controller;
        session.StepUntil(() => controller.IsReady, "the garments on the shelf", 1800);
        session.StepUntil(() => session.FindAll<DragDropTutorialHand>().Any(h => h.SceneObject.ActiveInHierarchy), "the drag hand", 600);
        // The hand points at the first garment in the list, so the loop below starts with that one
        // and can check that placing it ends the tutorial.
        Assert.Same(controller.ClothingItems[0], controller.Tutorial!.TargetItem);
        var character = controller.WardrobeCharacters!.CurrentCharacter!;

        for (var i = 0; i < 3; i++)
        {
            var item = controller.ClothingItems[i];
            // Each garment is missed once before it is placed. If misses counted towards the end,
            // the scene would finish too early and the checks for the first two garments would
            // fail.
            session.Drag(item.SceneObject, new Vector3(5.5f, -4.5f, 0f));
            WaitBack(session, item);
            session.Drag(item.SceneObject, character.Slots.Single(s => s.Category == item.ItemData!.Category).ItemRenderer!.SceneObject);
            // Leaves time for the garment to be counted, and for a scene that ended too soon to
            // show it before IsFinished and IsDone are read.
            session.StepSeconds(1f);
            Assert.Equal(i + 1, controller.ItemsPlaced);
            if (i < 2)
            {
                Assert.False(controller.IsFinished);
                Assert.False(run.IsDone);
            }

            if (i == 0)
            {
                // The first garment put on takes the hand away for good.
                session.StepSeconds(1f);
                Assert.DoesNotContain(session.FindAll<TutorialHandBase>(), h => h.SceneObject.ActiveInHierarchy);
                Assert.Null(controller.Tutorial.TargetItem);
            }
        }

        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(600).Result);
        Assert.True(controller.IsFinished);
        // One attachment per slot: neither the misses nor the tutorial may have dressed a slot a
        // second time.
        Assert.All(character.Slots, s => Assert.Equal(1, s.Attached));
    }

    [Fact]
    public void Without_its_tutorial_the_wardrobe_plays_to_its_end_with_the_tutorial_due()
    {
        using var session = GameSession.Start(_folder.Path, catalogue => catalogue.Add(Bare, scene => WardrobeScene.Build(scene, new SelectedWardrobe()).Tutorial = null));
        var run = session.RunGameScene(Bare, FindExtraSceneTests.Args(1, true));
        // wrongFirst adds a drop far from the character, one on a slot of another kind and a spell
        // of idling, so those paths too are run with Tutorial set to null.
        WardrobePlayer.PlayWardrobe(session, wrongFirst: true);

        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(600).Result);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
