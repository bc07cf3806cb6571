/*
 * Tests what happens to an accessory between the finger and the body, the slot or the bin. Each
 * test takes its camera, body and accessories from a DressingStage, presses the accessory through
 * a pointer event, and then calls the drop point, slot or drag handlers directly. Animated results
 * are read only after the host has been stepped far enough for them to finish.
 */
using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.Dressing;

public sealed class AccessoryDropTests : IDisposable
{
    private readonly DressingStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The body reaches from -2 to 2 and an accessory is 1 wide. At centre 1 the shapes overlap
    /// fully, but the finger at 2.2 is off the body. At 2.3 the finger is on it, but only 1.8 to 2
    /// overlaps, 0.2 wide. At 1.6 the overlap is 0.9 and the finger is on the body, so it stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, true)]
    [InlineData(1f, 2.2f, false)]
    [InlineData(2.3f, 1.9f, false)]
    [InlineData(1.6f, 1.9f, true)]
    public void An_accessory_stays_only_with_the_finger_on_the_body_and_the_shapes_overlapping_by_more_than_0_3(float centreX, float fingerX, bool placed)
    {
        var accessory = _stage.Accessory();
        accessory.Init(DressingStage.Square());
        _stage.Host.Step(1f);
        accessory.Transform.Position = new Vector3(centreX, 0f, 0f);
        // PlaceAccessory gets only the accessory, so the finger's place has to come from this
        // pointer event.
        accessory.OnPointerDown(_stage.At(new Vector2(fingerX, 0f)));
        var places = 0;
        var mistakes = new List<Transform>();
        _stage.DropPoint.PlaceEvent += () => places++;
        _stage.DropPoint.Mistake += mistakes.Add;

        _stage.DropPoint.PlaceAccessory(accessory);
        // A refused accessory goes inactive only after a short while, so time must pass before
        // ActiveSelf is read.
        _stage.Host.Step(0.6f);

        Assert.Equal(placed ? 1 : 0, places);
        Assert.Equal(placed ? 0 : 1, mistakes.Count);
        Assert.Equal(placed, accessory.Transform.Parent == _stage.DropPoint.Transform);
        Assert.Equal(placed, accessory.SceneObject.ActiveSelf);
        // The drop point's collider is off after either outcome.
        Assert.False(_stage.DropPoint.Collider!.Enabled);
    }

    [Fact]
    public void Later_accessories_draw_on_top_of_earlier_ones()
    {
        var first = _stage.Accessory("First");
        var second = _stage.Accessory("Second");
        foreach (var accessory in new[] { first, second })
        {
            accessory.Init(DressingStage.Square());
            _stage.Host.Step(1f);
            accessory.OnPointerDown(_stage.At(Vector2.Zero));
            _stage.DropPoint.PlaceAccessory(accessory);
        }

        Assert.Equal((1, 2), (first.SpriteRenderer!.SortingOrder, second.SpriteRenderer!.SortingOrder));
    }

    /// <summary>
    /// The run index wraps round the pictures: 7 mod 3 is 1, the second picture, followed by
    /// indices 2 and 0.
    /// </summary>
    [Fact]
    public void A_slot_with_three_pictures_and_run_index_7_offers_the_second_then_the_third_then_the_first()
    {
        var sprites = new[] { DressingStage.Square(), DressingStage.Square(), DressingStage.Square() };
        var template = _stage.Accessory("Template");
        template.SceneObject.SetActive(false);
        var slot = _stage.Host.CreateObject("Slot").AddComponent<AccessorySpawner>();
        slot.AccessoryPrefab = template;
        slot.Config = new AccessoryConfig { Sprites = sprites };
        // An accessory's Inject takes a camera and a bin, so the container holds both before the
        // slot offers anything.
        var container = new Container();
        container.BindInstance(_stage.Camera);
        container.BindInstance(_stage.Host.CreateObject("Bin").AddComponent<DeleteButton>());
        slot.Container = container;
        var offered = new List<Sprite>();
        // Subscribed before Init, because Init already offers the first accessory.
        slot.AccessorySpawned += a => offered.Add(a.SpriteRenderer!.Sprite!);

        slot.Init(7);
        for (var i = 0; i < 2; i++)
        {
            // The offered accessory leaves the slot (placed on the body), so the slot fills again.
            var current = slot.Transform.GetChild(0).SceneObject.GetComponent<Accessory>()!;
            // The accessory changes parent before Place is called, so the slot is empty when it
            // has to fill again.
            current.Transform.SetParent(_stage.DropPoint.Transform);
            current.Place(1);
        }

        Assert.Equal([sprites[1], sprites[2], sprites[0]], offered);
        // With the third accessory still in the slot, another call offers nothing.
        slot.SpawnAccessory();
        Assert.Equal(3, offered.Count);
    }

    [Fact]
    public void An_accessory_held_by_the_bin_shrinks_to_half_and_shakes_it_and_grows_back_away_from_it()
    {
        var bin = _stage.Host.CreateObject("Bin").AddComponent<DeleteButton>();
        bin.Transform.Position = new Vector3(-5f, -3f, 0f);
        bin.ActivationDistance = 1.5f;
        var accessory = _stage.Accessory();
        // The stage's accessories come without a bin; this one needs it before it is dragged.
        accessory.Inject(_stage.Camera, bin);
        accessory.Init(DressingStage.Square());
        _stage.Host.Step(1f);
        accessory.OnPointerDown(_stage.At(Vector2.Zero));
        accessory.OnBeginDrag(_stage.At(Vector2.Zero));

        // One unit from the bin, inside the activation distance of 1.5. The later drag to x = -2
        // is three units away and lets go of it.
        accessory.OnDrag(_stage.At(new Vector2(-4f, -3f)));
        _stage.Host.Step(0.6f);
        Assert.True(bin.Shaking);
        Assert.Equal(0.5f, accessory.Transform.LocalScale.X, 3);

        accessory.OnDrag(_stage.At(new Vector2(-2f, -3f)));
        _stage.Host.Step(0.6f);
        Assert.False(bin.Shaking);
        Assert.Equal(1f, accessory.Transform.LocalScale.X, 3);
    }
}
