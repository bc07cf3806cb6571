/*
 * Checks what text renderers hand to the drawing backend and where they stand among sprites. The
 * constructor sets the default font and adds a camera, Label creates an object with a
 * TextRenderer, and Step has to run before the recorded commands or drawn names show a change.
 */
using System.Numerics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

/// <summary>Text renderers in a scene drawn by the render system through the recording backend.</summary>
[Collection(TestFonts.Collection)]
public sealed class TextDrawingTests : IDisposable
{
    private readonly RenderTestHost _scene = new();

    public TextDrawingTests()
    {
        // Set before any label exists, so that labels without a font of their own use the shared
        // Sans and not whatever a search would find.
        FontLibrary.Of(_scene.Host).DefaultFont = TestFonts.Sans;
        _scene.Camera();
    }

    public void Dispose() => _scene.Dispose();

    private TextRenderer Label(string name, string text, Vector3 position)
    {
        var o = _scene.Host.CreateObject(name);
        o.Transform.Position = position;
        var label = o.AddComponent<TextRenderer>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void A_label_is_recorded_as_text_with_its_glyph_quads_in_world_space()
    {
        var label = Label("Word", "Ёжик", new Vector3(2f, -1f, 0f));

        _scene.Step();

        var command = Assert.Single(_scene.Backend.OfKind(DrawCommandKind.Text));
        Assert.Equal("Ёжик", command.Text);
        Assert.Equal("Word", command.ObjectName);
        Assert.Equal(Shaders.TextDefault, command.ShaderName);
        // Four letters with four corners each.
        Assert.Equal(16, command.Vertices.Count);
        Assert.Equal(label.GetCharacterInfo(0).BottomLeft + new Vector3(2f, -1f, 0f), command.Vertices[0]);
        // Each letter owns four consecutive vertices, so the fourth has 12 to 15, and 14 is its
        // third corner, the top right. Adding the position is enough for world space because the
        // object is neither rotated nor scaled.
        Assert.Equal(label.GetCharacterInfo(3).TopRight + new Vector3(2f, -1f, 0f), command.Vertices[14]);
    }

    [Fact]
    public void Labels_take_their_place_in_the_draw_order_and_leave_it_when_disabled()
    {
        var label = Label("Label", "ёж", Vector3.Zero);
        label.SortingOrder = 2;
        var back = _scene.Sprite("Back", Vector3.Zero);
        back.SortingOrder = 1;
        var front = _scene.Sprite("Front", Vector3.Zero);
        front.SortingOrder = 3;

        _scene.Step();
        // The objects were created as Label, Back, Front, so this result can come only from
        // SortingOrder.
        Assert.Equal(["Back", "Label", "Front"], _scene.DrawnNames());

        label.Enabled = false;
        _scene.Step();
        Assert.Equal(["Back", "Front"], _scene.DrawnNames());
    }
}
