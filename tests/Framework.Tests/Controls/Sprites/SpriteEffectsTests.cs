/*
 * Checks scrolling backgrounds, components that feed values to sprite materials, and sprites
 * decoded from JPEG bytes, all on a bare engine host without a layout. For a scroller, Markers
 * makes the start, finish and items root, Item fills the root, and Scroller creates the component
 * last, because it collects its items when it is switched on. Tests then step the host or call the
 * update or render hook by hand, and read the outcome from transforms and materials. Watch which
 * material is read: some components write to a renderer's own copy, others to the shared one.
 */
using System.Numerics;
using EduTumbli.GameCore.FinishGame;
using Galvor.Fx.Sprites;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Controls.Sprites;

/// <summary>The material feeders and the scrolling backgrounds.</summary>
public sealed class SpriteEffectsTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(9f, 0.25f, 9.5f)]
    [InlineData(9f, 0.75f, 0.5f)] // wrapped back to the start
    [InlineData(2f, 1f, 4f)]
    public void A_horizontal_scroller_moves_items_to_the_finish_and_wraps_them_to_the_start(float startX, float seconds, float x)
    {
        var (scroller, item) = Horizontal(startX, velocity: 2f);

        // The small margin keeps rounding in the running sum from adding a frame: 0.25 s must take
        // exactly five steps. With velocity 2 that moves 9 to 9.5, while 0.75 s reaches 10.5 and
        // wraps over the span of 10 to 0.5.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f)
        {
            _host.Step(0.05f);
        }

        Near.Equal(x, item.Transform.Position.X, 1e-3f);
        // Wrapping moves the same item; it adds no second one.
        Assert.Single(scroller.Items);
    }

    [Fact]
    public void A_negative_velocity_holds_an_item_at_the_start_marker()
    {
        var (_, item) = Horizontal(1f, velocity: -2f);
        _host.Step(1f);

        // One second at -2 would take the item to -1. It stops at the start marker and does not
        // wrap round to the finish.
        Near.Equal(0f, item.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void An_item_beyond_the_finish_wraps_on_the_first_frame()
    {
        var (scroller, item) = Horizontal(12f, velocity: 2f);
        _host.Step(0.5f);

        // The scroller stores positions as a share of the span between the markers, so 0.3 here is
        // x = 3 in the world: 12 + 1 - 10.
        Near.Equal(0.3f, scroller.Items[0].Position.X, 1e-4f);
        Near.Equal(3f, item.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void A_two_axis_scroller_wraps_each_axis_on_its_own()
    {
        var (start, finish, root) = Markers(new Vector3(0f, 0f, 0f), new Vector3(10f, 4f, 0f));
        var item = Item(root, new Vector3(5f, 3f, 0f));
        var scroller = Scroller<BackgroundScroll>(x => (x.StartPosition, x.FinishPosition, x.ItemsRoot) = (start, finish, root));
        scroller.WorldVelocity = new Vector2(2f, 2f);
        _host.Step(1f);

        // Only y passes its finish: x goes from 5 to 7, while y goes from 3 to 5 and loses its
        // span of 4.
        Near.Equal(new Vector3(7f, 1f, 0f), item.Transform.Position, 1e-3f);
    }

    [Theory]
    [InlineData(-25f, 5f)]
    [InlineData(25f, 5f)]
    [InlineData(10f, 10f)]
    [InlineData(0f, 0f)]
    public void Normalizing_an_offset_brings_it_into_zero_to_size(float offset, float expected)
    {
        var scroller = _host.CreateObject("Offset").AddComponent<BackgroundScrollOffset<SpriteRenderer>>();
        scroller.WorldOffset = new Vector2(offset, offset);

        scroller.NormalizeOffset(10f, 10f);

        Near.Equal(new Vector2(expected, expected), scroller.WorldOffset);
    }

    [Fact]
    public void Normalizing_with_a_size_of_zero_returns_at_once()
    {
        var scroller = _host.CreateObject("Offset").AddComponent<BackgroundScrollOffset<SpriteRenderer>>();
        scroller.WorldOffset = new Vector2(-3f, 4f);

        // Adding or subtracting a size of zero could never bring -3 into range, so the call has to
        // leave before trying.
        scroller.NormalizeOffset(0f, 10f);

        Assert.Equal(new Vector2(-3f, 4f), scroller.WorldOffset);
    }

    [Fact]
    public void An_offset_scroller_keeps_the_items_arrangement_and_wraps_them()
    {
        var (start, finish, root) = Markers(Vector3.Zero, new Vector3(10f, 10f, 0f));
        var a = Item(root, new Vector3(2f, 5f, 0f));
        var b = Item(root, new Vector3(8f, 5f, 0f));
        var scroller = Scroller<BackgroundScrollOffset<SpriteRenderer>>(x => (x.StartPosition, x.FinishPosition, x.ItemsRoot) = (start, finish, root));

        // Item a goes to 2 - 13 = -11 and wraps to 9, b goes to 8 - 13 = -5 and wraps to 5. The
        // offset itself is stored wrapped as well, -13 + 20 = 7, and still gives the same places.
        scroller.WorldOffset = new Vector2(-13f, 0f);
        scroller.UpdateScroll();

        Near.Equal(new Vector3(9f, 5f, 0f), a.Transform.Position, 1e-3f);
        Near.Equal(new Vector3(5f, 5f, 0f), b.Transform.Position, 1e-3f);
        Near.Equal(new Vector2(7f, 0f), scroller.WorldOffset);
    }

    [Fact]
    public void A_texture_scroller_sends_the_offset_as_a_share_of_the_sprite()
    {
        var renderer = SpriteObject("Strip", 400, 100);
        var scroller = renderer.SceneObject.AddComponent<SpriteUVScrollX>();
        // Five seconds at the component's default speed move the offset by 1 unit. The 400 pixel
        // strip is 4 units wide, so the material receives 1 / 4.
        _host.RunFrames(50, 0.1f);

        Near.Equal(1f, scroller.WorldOffset, 1e-3f);
        Near.Equal(new Vector4(0.25f, 0f, 0f, 0f), renderer.Material.GetVector("_UVOffset"), 1e-4f);
    }

    [Fact]
    public void A_texture_offset_keeps_its_sign_within_one_sprite()
    {
        var renderer = SpriteObject("Strip", 200, 100);
        var offset = renderer.SceneObject.AddComponent<SpriteUVOffset>();
        offset.WorldOffset = new Vector2(-3f, 0f);

        offset.UpdateScroll();

        // The sprite is 2 units wide, so -3 is -1.5 sprites. Whole sprites are dropped and the
        // sign is kept, leaving -0.5, not 0.5.
        Near.Equal(new Vector4(-0.5f, 0f, 0f, 0f), renderer.Material.GetVector("_UVOffset"), 1e-4f);
    }

    [Fact]
    public void Two_sprites_sharing_a_material_each_draw_with_their_own_centre_while_a_materials_colour_reaches_both()
    {
        var shared = new Material("Sprites/Default");
        var a = SpriteObject("A", 10, 10);
        var b = SpriteObject("B", 10, 10);
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        a.Transform.Position = new Vector3(1f, 2f, 3f);
        a.SceneObject.AddComponent<GalvorSpriteMaterialCenter>();
        b.SceneObject.AddComponent<GalvorSpriteMaterialCenter>();
        var colour = _host.CreateObject("Colour").AddComponent<GalvorMaterialsColor>();
        colour.Materials = [shared];
        colour.Color = Color.Red;

        // The colour is written to the shared material during the frame; the centres are written
        // only by the render hooks called next.
        _host.Step(0.1f);
        a.SceneObject.GetComponent<GalvorSpriteMaterialCenter>()!.OnBeforeRender();
        b.SceneObject.GetComponent<GalvorSpriteMaterialCenter>()!.OnBeforeRender();

        // Material gives the renderer its own instance, which is why two sprites with one shared
        // material can hold different centres.
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), a.Material.GetVector("_Center"));
        Assert.Equal(Vector4.Zero, b.Material.GetVector("_Center"));
        Assert.Equal(Color.Red, shared.GetColor("_Color"));
    }

    [Fact]
    public void Grass_packing_bakes_the_height_between_the_material_bounds_into_blue()
    {
        var material = new Material("Sprites/Default");
        material.SetFloat("_HeightMin", 0f);
        material.SetFloat("_HeightMax", 2f);
        var holder = _host.CreateObject("Grass");
        var blade = SpriteObject("Blade", 4, 4, holder.Transform);
        blade.SharedMaterial = material;
        blade.Transform.Position = new Vector3(0f, 3f, 0f);
        var plain = SpriteObject("Plain", 4, 4, holder.Transform);

        holder.AddComponent<GrassSpritesPackH>().Apply();

        // The blade stands at y = 3 between bounds 0 and 2, so blue becomes 3 / 2 = 1.5: the share
        // is not clamped to 1. The other sprite's material was given no bounds, and its colour
        // stays white.
        Assert.Equal(new Color(1f, 1f, 1.5f, 1f), blade.Color);
        Assert.Equal(Color.White, plain.Color);
    }

    [Fact]
    public void A_vignette_covers_the_camera_view_with_a_small_margin()
    {
        var camera = _host.CreateObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Aspect = 16f / 9f;
        var frame = SpriteObject("Vignette", 10, 10);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.SceneObject.AddComponent<VignetingSprite>().VignetingCamera = camera;

        _host.Step(0.1f);

        // The view is 10 units high and 10 × 16 / 9 = 17.778 wide. The margin is a fixed 0.1 added
        // to each axis, not a percentage.
        Near.Equal(new Vector2(17.878f, 10.1f), frame.Size, 1e-3f);
    }

    [Fact]
    public void The_grid_mix_sends_its_frames_and_amount_through_its_own_material()
    {
        var proto = new Material("Sprites/Default");
        var renderer = SpriteObject("Grid", 10, 10);
        // Kept inactive until MaterialProto is set, because the component makes its own material
        // from the prototype when it is switched on.
        renderer.SceneObject.SetActive(false);
        var mix = renderer.SceneObject.AddComponent<GridMixSdf>();
        mix.MaterialProto = proto;
        renderer.SceneObject.SetActive(true);
        mix.Amount = 0.4f;

        _host.Step(0.1f);
        mix.OnBeforeRender();

        Assert.Same(mix.Material, renderer.Material);
        Assert.NotSame(proto, mix.Material);
        Assert.Equal(new Vector4(0f, 0f, 1f, 0f), mix.Material!.GetVector("_Frames"));
        Assert.Equal(0.4f, mix.Material.GetFloat("_Amount"));
        // The amount must reach only the copy; writing to the prototype would change every other
        // user of it.
        Assert.False(proto.HasProperty("_Amount"));
    }

    [Fact]
    public void A_jpeg_sprite_decodes_its_bytes_into_a_centred_sprite_it_owns()
    {
        var texture = new Texture2D(8, 4);
        texture.Fill(new Color32(200, 30, 30, 255));
        var holder = _host.CreateObject("Picture");
        // The bytes and the scale have to be in place before the object is switched on, since that
        // is when the sprite is decoded.
        holder.SetActive(false);
        var renderer = holder.AddComponent<SpriteRenderer>();
        var jpg = holder.AddComponent<GalvorSpriteJpg>();
        jpg.JpgTexture = texture.EncodeToJPG(90);
        jpg.PixelsPerUnit = 4f;
        holder.SetActive(true);

        Assert.Same(jpg.Sprite, renderer.Sprite);
        // 8 × 4 pixels at 4 pixels per unit.
        Assert.Equal(new Vector2(2f, 1f), renderer.Sprite!.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), renderer.Sprite.Pivot);

        holder.Destroy();
        // Destruction is checked after a frame. The "is null" test ignores any overloaded
        // equality, so the property must really have let go of the sprite.
        _host.Step(0.1f);
        Assert.True(jpg.Sprite is null);
    }

    [Fact]
    public void A_jpeg_interface_picture_draws_with_its_own_copy_of_the_material_and_shows_the_jpeg_once_reloaded()
    {
        var holder = _host.CreateObject("Offer");
        holder.SetActive(false);
        var renderer = holder.AddComponent<SpriteRenderer>();
        var assigned = new Material(Shaders.SpritesDefault) { Name = "Offer" };
        renderer.SharedMaterial = assigned;
        var options = holder.AddComponent<GalvorUIJpgImageOptions>();
        var image = holder.AddComponent<GalvorUIJpgImage>();
        holder.SetActive(true);

        // Switching on replaces the renderer's shared material with the picture's own copy. Later
        // texture changes go to this copy and must leave the assigned material untouched.
        var drawn = renderer.SharedMaterial;
        Assert.NotSame(assigned, drawn);
        Assert.Same(image.MaterialForRendering, drawn);
        Assert.Null(image.Texture);
        Assert.Null(drawn.GetTexture("_Texture"));
        Assert.Equal(Shader.PropertyToID("_Texture"), options.TexturePropertyId);

        var picture = new Texture2D(8, 4);
        picture.Fill(new Color32(30, 200, 30, 255));
        options.JpgTexture = picture.EncodeToJPG(90);
        // The test reloads explicitly after changing the bytes; the reload decodes them and puts
        // the texture on the drawn material.
        image.ReloadTexture();

        var texture = Assert.IsType<Texture2D>(drawn.GetTexture("_Texture"));
        Assert.Same(image.Texture, texture);
        Assert.Equal((8, 4), (texture.Width, texture.Height));
        Assert.Null(assigned.GetTexture("_Texture"));

        // Reloading unchanged bytes still decodes a new texture and destroys the old one, so a
        // texture reference taken earlier is not valid afterwards.
        image.ReloadTexture();
        Assert.True(texture.IsDestroyed);
        Assert.NotSame(texture, drawn.GetTexture("_Texture"));

        // Held in a local because the picture is about to be destroyed. The picture owns its
        // material copy and texture and takes both with it, but not the material it was assigned.
        var reloaded = image.Texture!;
        holder.Destroy();
        _host.Step(0.1f);
        Assert.True(drawn.IsDestroyed);
        Assert.True(reloaded.IsDestroyed);
        Assert.False(assigned.IsDestroyed);
    }

    private (BackgroundHorizontalScroll Scroller, Renderer Item) Horizontal(float startX, float velocity)
    {
        // The span is 10 units from x = 0, so wrapping takes 10 off a position.
        var (start, finish, root) = Markers(Vector3.Zero, new Vector3(10f, 0f, 0f));
        var item = Item(root, new Vector3(startX, 0f, 0f));
        var scroller = Scroller<BackgroundHorizontalScroll>(x => (x.StartPosition, x.FinishPosition, x.ItemsRoot) = (start, finish, root));
        scroller.WorldVelocity = velocity;
        return (scroller, item);
    }

    private (Transform Start, Transform Finish, Transform Root) Markers(Vector3 start, Vector3 finish)
    {
        var s = _host.CreateObject("Start");
        s.Transform.Position = start;
        var f = _host.CreateObject("Finish");
        f.Transform.Position = finish;
        return (s.Transform, f.Transform, _host.CreateObject("Items").Transform);
    }

    /// <summary>
    /// Call this before Scroller: an item added to the root later would miss the moment when the
    /// scroller collects its items.
    /// </summary>
    private SpriteRenderer Item(Transform root, Vector3 position)
    {
        var item = SpriteObject("Item", 4, 4, root);
        item.Transform.Position = position;
        return item;
    }

    /// <summary>Scrollers take their items when created, so the object is switched on once the fields are set.</summary>
    private T Scroller<T>(Action<T> markers)
        where T : Behaviour, new()
    {
        var holder = _host.CreateObject(typeof(T).Name);
        holder.SetActive(false);
        var scroller = holder.AddComponent<T>();
        markers(scroller);
        holder.SetActive(true);
        return scroller;
    }

    private SpriteRenderer SpriteObject(string name, int width, int height, Transform? parent = null)
    {
        var renderer = _host.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        // No pixels per unit is passed, so the default of 100 applies: a 400 pixel wide texture
        // makes a sprite 4 units wide, which the texture offset tests rely on.
        renderer.Sprite = Sprite.Create(new Texture2D(width, height), new Rect(0f, 0f, width, height), new Vector2(0.5f, 0.5f));
        return renderer;
    }
}
