/*
 * Drives PictureController over small pictures built in an engine host, calling its raycaster
 * handler directly instead of simulating pointer input. Build wires palette, parts and controller
 * together and returns with the picture already selected. The tests that press then call Run
 * first, and hand over a screen point with the colliders found under it. Results are read from the
 * parts, the palette buttons and _clicks, which the AreaClick event fills with true for a right
 * press and false for a wrong one.
 */
using System.Numerics;
using Galvor.Game.Coloring;
using MiniGames.Games.Coloring;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>Colouring a picture made of parts: buttons per colour name, the nearest part of a press, the next colour.</summary>
public sealed class PicturePartsTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<bool> _clicks = [];

    public void Dispose() => _host.Dispose();

    private (PictureController Controller, Picture Picture) Build(params (string Name, Color Color, Vector2 At)[] parts)
    {
        // The palette gets its button as a prefab, so it is made as a template, with its image
        // renderer on the same object.
        var template = _host.CreateTemplate("Button");
        var button = template.AddComponent<ColorButton>();
        button.ButtonImage = template.AddComponent<SpriteRenderer>();
        var palette = _host.CreateObject("Palette").AddComponent<PaletteView>();
        palette.ButtonPrefab = button;
        var picture = _host.CreateObject("Picture").AddComponent<Picture>();
        foreach (var (name, color, at) in parts)
        {
            var part = _host.CreateObject(name, picture.Transform).AddComponent<PicturePart>();
            part.Transform.Position = new Vector3(at, 0f);
            var box = part.SceneObject.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 2f);
            (part.Collider2d, part.ColorName, part.SourceColor) = (box, name, color);
            part.Animator = part.SceneObject.AddComponent<PicturePartAnimator>();
            picture.Parts.Add(part);
        }

        var controller = _host.CreateObject("Controller").AddComponent<PictureController>();
        controller.PaletteView = palette;
        controller.ElementRaycaster = _host.CreateObject("Raycaster").AddComponent<ElementRaycaster2D>();
        controller.Initialize();
        // Subscribed before the picture is selected and any press is sent, so _clicks holds the
        // whole sequence in order.
        controller.AreaClick += _clicks.Add;
        controller.SelectPicture(picture);
        // A step of zero seconds lets the host process the new objects without moving any
        // animation forward.
        _host.Step(0f);
        return (controller, picture);
    }

    [Fact]
    public void Three_colour_names_give_three_buttons_in_order_of_first_appearance()
    {
        // Four parts but three names: the second red part joins the first one's button, so green
        // comes third.
        var (controller, _) = Build(("red", Color.Red, Vector2.Zero), ("blue", Color.Blue, new(5f, 0f)), ("red", Color.Red, new(10f, 0f)), ("green", Color.Green, new(15f, 0f)));

        Assert.Equal(["red", "blue", "green"], controller.PaletteView!.Buttons.Select(b => b.ColorName));
    }

    [Fact]
    public void A_press_over_two_parts_completes_the_nearer_and_a_press_on_nothing_is_wrong()
    {
        var (controller, picture) = Build(("red", Color.Red, Vector2.Zero), ("red", Color.Red, new(1f, 0f)), ("blue", Color.Blue, new(10f, 0f)));
        // Not awaited, because the blue part is left unpainted and the run would not end here.
        _ = controller.Run();
        var colliders = picture.Parts.Take(2).Select(p => p.Collider2d!).ToList();

        // The point is 0.8 from the part at 0 and 0.2 from the part at 1, so the second wins
        // although it comes later in the list.
        controller.ElementRaycaster_onFind(Screen(new Vector3(0.8f, 0f, 0f)), colliders);

        Assert.True(picture.Parts[1].IsCompleted);
        Assert.False(picture.Parts[0].IsCompleted);
        // The only collider passed belongs to a part that is already completed, so the press
        // counts as wrong.
        controller.ElementRaycaster_onFind(Vector2.Zero, [picture.Parts[1].Collider2d!]);
        Assert.Equal([true, false], _clicks);
        Assert.Equal(2, controller.PartsToPaint.Count);
    }

    [Fact]
    public void The_last_part_of_a_colour_selects_the_next_colour_and_the_last_part_of_all_ends_the_run()
    {
        var (controller, picture) = Build(("red", Color.Red, Vector2.Zero), ("blue", Color.Blue, new(10f, 0f)));
        var run = controller.Run();
        var palette = controller.PaletteView!;
        Assert.Equal("red", palette.SelectedButton!.ColorName);
        // Only the parts of the selected colour can be hit; the blue collider stays off until red
        // is finished.
        Assert.True(picture.Parts[0].Collider2d!.Enabled);
        Assert.False(picture.Parts[1].Collider2d!.Enabled);

        controller.ElementRaycaster_onFind(Vector2.Zero, [picture.Parts[0].Collider2d!]);
        Assert.Equal("blue", palette.SelectedButton!.ColorName);
        Assert.True(palette.Buttons[0].IsCompleted);
        Assert.True(picture.Parts[1].Collider2d!.Enabled);
        Assert.False(run.GetAwaiter().IsCompleted);

        controller.ElementRaycaster_onFind(Vector2.Zero, [picture.Parts[1].Collider2d!]);
        Assert.True(run.GetAwaiter().IsCompleted);
    }

    /// <summary>
    /// Turns a world point into the screen point the handler expects. It adds a main camera on each
    /// call, so call it once per test.
    /// </summary>
    private Vector2 Screen(Vector3 world)
    {
        var camera = _host.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var point = camera.AddComponent<Camera>().WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
