/*
 * Checks TextRenderer as a component in a running EngineHost, from its properties down to the draw
 * calls it issues. Create makes a labelled object and sets its text; Draw renders it into a
 * recording backend and returns the calls; Quad reads one character's corners from the mesh. A
 * text becomes one batch per combination of font and material, with four vertices for each drawn
 * character. Characters, batches and bounds can be read right after a property change, without
 * running a frame. xUnit builds a new instance for each test, so no host or font registration is
 * shared between tests.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

[Collection(TestFonts.Collection)]
public sealed class TextRendererTests : IDisposable
{
    private readonly EngineHost _host = new();

    public TextRendererTests()
    {
        // Done before a test creates a renderer, so the labels take the test font and don't depend
        // on the fonts installed on the machine.
        FontLibrary.Of(_host).DefaultFont = TestFonts.Sans;
    }

    public void Dispose() => _host.Dispose();

    private TextRenderer Create(string text, string name = "Label")
    {
        var renderer = _host.CreateObject(name).AddComponent<TextRenderer>();
        renderer.Text = text;
        return renderer;
    }

    /// <summary>What the renderer sends to a backend for one camera.</summary>
    private static List<DrawCall> Draw(TextRenderer renderer)
    {
        var recorder = DrawCallRecorder.Create(out var backend);
        // Render is called directly, so no camera or host step is needed and the new recorder
        // holds this renderer's calls alone.
        renderer.Render(new RenderContext(backend) { Renderer = renderer });
        return recorder.Calls;
    }

    /// <summary>
    /// Returns the corners of one character, given by its index in the whole text. The slot in the
    /// mesh is the position in the batch's own list, which differs from that index once a tag
    /// splits the text: slot 2 takes vertices 8 to 11. The array range makes a copy, so the result
    /// keeps the old corners when the mesh is updated later. Single throws if the index is in no
    /// batch or in several.
    /// </summary>
    private static Vector3[] Quad(TextRenderer renderer, int index)
    {
        var batch = renderer.Batches.Single(b => b.Characters.Contains(index));
        var q = batch.Characters.IndexOf(index);
        return batch.Mesh.Vertices[(q * 4)..((q * 4) + 4)];
    }

    [Fact]
    public void A_Cyrillic_word_is_drawn_as_one_mesh_of_glyph_quads_from_the_font_atlas()
    {
        var renderer = Create("Ёжик");
        renderer.FontSize = 0.5f;
        renderer.Color = Color.Yellow;

        var call = Assert.Single(Draw(renderer));

        Assert.Equal(DrawCommandKind.Text, call.Kind);
        Assert.Equal("Ёжик", call.Text);
        Assert.Equal(Shaders.TextDefault, call.Material.Shader.Name);
        var atlas = Assert.IsType<Texture2D>(call.Texture);
        Assert.Equal(TextureFormat.Alpha8, atlas.Format);
        // The texture has to be the atlas page itself, not a copy, and the page is the one the
        // character says its glyph lies on.
        Assert.Same(TestFonts.Sans.Atlas.Pages[renderer.GetCharacterInfo(0).AtlasPage], atlas);
        var mesh = call.Mesh!;
        // Four letters give 4 x 4 = 16 vertices, and two triangles per quad give 4 x 6 = 24
        // indices.
        Assert.Equal(16, mesh.Vertices.Length);
        Assert.Equal(16, mesh.Uv.Length);
        Assert.Equal(24, mesh.Triangles.Length);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.Yellow, c));
        for (var i = 0; i < 4; i++)
        {
            var info = renderer.GetCharacterInfo(i);
            // Fixes the corner order: bottom-left, top-left, top-right, bottom-right. Code that
            // reads vertices by number, such as Quad and the checks below, relies on it.
            Assert.Equal([info.BottomLeft, info.TopLeft, info.TopRight, info.BottomRight], mesh.Vertices[(i * 4)..((i * 4) + 4)]);
            // Vertices 0 and 2 are opposite corners, so these two checks settle both axes and
            // would catch a flipped or mirrored glyph.
            Assert.Equal(new Vector2(info.Uv.XMin, info.Uv.YMin), mesh.Uv[i * 4]);
            Assert.Equal(new Vector2(info.Uv.XMax, info.Uv.YMax), mesh.Uv[(i * 4) + 2]);
        }
    }

    [Fact]
    public void Per_character_colour_alpha_offset_and_scale_reach_the_quads()
    {
        var renderer = Create("мама");
        // Both quads are copied before any change: character 2 as the base for the expected
        // corners, character 3 as the neighbour that must not move.
        var laidOut = Quad(renderer, 2);
        var untouched = Quad(renderer, 3);
        var before = renderer.GetCharacterInfo(2);

        renderer.SetCharacterColor(0, Color.Red);
        renderer.SetCharacterAlpha(1, 0.25f);
        renderer.SetCharacterOffset(2, new Vector3(0f, 0.5f, 0f));
        renderer.SetCharacterScale(2, new Vector2(2f, 1.5f));
        // Pushes the pending changes into the mesh, because Quad and the colour checks below read
        // the mesh without drawing.
        renderer.UpdateVertexData();

        Assert.Equal(Color.Red, renderer.GetCharacterInfo(0).Color);
        Assert.Equal(Color.White with { A = 0.25f }, renderer.GetCharacterInfo(1).Color);
        var info = renderer.GetCharacterInfo(2);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), info.Offset);
        Assert.Equal(new Vector2(2f, 1.5f), info.Scale);
        var centre = new Vector3((before.QuadMin + before.QuadMax) / 2f, 0f);
        var quad = Quad(renderer, 2);
        for (var corner = 0; corner < 4; corner++)
        {
            // Scaling happens about the centre of the laid-out quad and the offset is added
            // afterwards, unscaled. A corner 0.3 right of and 0.4 above the centre ends 0.6 right
            // and 0.4 x 1.5 + 0.5 = 1.1 above.
            var expected = centre + ((laidOut[corner] - centre) * new Vector3(2f, 1.5f, 1f)) + new Vector3(0f, 0.5f, 0f);
            Assert.Equal(expected.X, quad[corner].X, 5);
            Assert.Equal(expected.Y, quad[corner].Y, 5);
        }

        var colors = renderer.Batches[0].Mesh.Colors;
        Assert.Equal(Color.Red, colors[0]);
        // With one batch and four vertices per character, vertex 4 is the first of character 1.
        Assert.Equal(0.25f, colors[4].A);
        Assert.Equal(untouched, Quad(renderer, 3));
    }

    [Fact]
    public void Changes_reach_the_mesh_when_it_is_drawn_without_an_explicit_push()
    {
        var renderer = Create("ок");
        // Builds and draws the mesh once, so the change that follows has to reach a mesh already
        // in use.
        Draw(renderer);

        renderer.SetCharacterOffset(1, new Vector3(1f, 0f, 0f));
        var call = Assert.Single(Draw(renderer));

        // Vertex 4 is the bottom-left corner of character 1.
        Assert.Equal(renderer.GetCharacterInfo(1).BottomLeft, call.Mesh!.Vertices[4]);
    }

    [Fact]
    public void The_text_colour_recolours_only_characters_whose_colour_was_not_set()
    {
        // The three characters get their colour in three ways: the first from the tag, the second
        // from the text colour, the third from a call.
        var renderer = Create("<color=#00FF00>а</color>бв");
        renderer.Color = Color.White with { A = 0f };
        // An explicit colour counts as set even at alpha 0, so a letter hidden this way must not
        // reappear when the text colour changes.
        renderer.SetCharacterColor(2, Color.Red with { A = 0f });

        renderer.Color = Color.Blue;

        Assert.Equal(new Color(0f, 1f, 0f, 1f), renderer.GetCharacterInfo(0).Color);
        Assert.Equal(Color.Blue, renderer.GetCharacterInfo(1).Color);
        Assert.Equal(Color.Red with { A = 0f }, renderer.GetCharacterInfo(2).Color);
    }

    [Fact]
    public void A_new_layout_resets_per_character_changes()
    {
        var renderer = Create("мама");
        renderer.SetCharacterOffset(0, Vector3.One);
        renderer.SetCharacterColor(0, Color.Red);

        // The new word has the same length, so the reset must come from the new layout and not
        // from a changed character count.
        renderer.Text = "папа";

        var info = renderer.GetCharacterInfo(0);
        Assert.Equal(Vector3.Zero, info.Offset);
        Assert.Equal(Vector2.One, info.Scale);
        Assert.Equal(Color.White, info.Color);
    }

    [Fact]
    public void Setting_the_same_text_again_keeps_per_character_changes()
    {
        var renderer = Create("мама");
        renderer.SetCharacterScale(1, new Vector2(3f, 3f));

        // Assigning an equal string must not start a new layout, or code that sets the text
        // repeatedly would wipe out running character effects.
        renderer.Text = "мама";

        Assert.Equal(new Vector2(3f, 3f), renderer.GetCharacterInfo(1).Scale);
    }

    /// <summary>
    /// The valid range is 0 to 3, counted without tags. Index 4 lies inside the source string but
    /// one past the last character.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_character_index_outside_the_text_is_refused(int index)
    {
        var renderer = Create("<size=50%>мама</size>");

        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.GetCharacterInfo(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetCharacterAlpha(index, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetCharacterOffset(index, Vector3.Zero));
    }

    [Fact]
    public void Outline_colour_and_width_go_to_the_renderers_own_material()
    {
        // The plain label is the control: its width must stay 0 and its material must stay a
        // different one.
        var plain = Create("а", "Plain");
        var outlined = Create("б", "Outlined");

        outlined.OutlineColor = Color.Red;
        outlined.OutlineWidth = 0.4f;

        Assert.Equal(Color.Red, outlined.Material.GetColor(TextRenderer.OutlineColorProperty));
        Assert.Equal(0.4f, outlined.OutlineWidth, 5);
        // The material holds the width scaled to field units, 0.4 times the maximum, while the
        // property gives back the 0.4 that was set.
        Assert.Equal(0.4f * TextRenderer.MaxOutlineFieldWidth, outlined.Material.GetFloat(TextRenderer.OutlineWidthProperty), 5);
        Assert.Equal(0f, plain.OutlineWidth);
        Assert.NotSame(plain.SharedMaterial, outlined.SharedMaterial);
        Assert.Same(outlined.Material, Assert.Single(Draw(outlined)).Material);
    }

    [Fact]
    public void Every_material_that_draws_glyphs_reads_the_atlas_as_a_distance_field()
    {
        var library = FontLibrary.Of(_host);
        // Neither this preset nor the shared material below gets the distance-field property from
        // the test, so the 1 read at the end has to come from the library or the renderer.
        var preset = new Material(Shaders.TextDefault);
        library.RegisterMaterial("Preset", preset);
        var renderer = Create("а<font=Sans material=Preset>б</font>");
        renderer.SharedMaterial = new Material(Shaders.TextDefault);

        var calls = Draw(renderer);

        // One call draws the first letter with the shared material, the other draws the tagged
        // letter with the preset.
        Assert.Equal(2, calls.Count);
        Assert.All(calls, c => Assert.Equal(1f, c.Material.GetFloat(TextRenderer.DistanceFieldProperty)));
    }

    [Fact]
    public void A_font_tag_with_a_material_preset_draws_its_characters_in_a_batch_of_their_own()
    {
        var library = FontLibrary.Of(_host);
        // The tag refers to the font and the material by name, so both are registered before the
        // text is set.
        library.RegisterFont("Franxurter", TestFonts.Serif);
        var preset = new Material(Shaders.TextDefault) { Name = "FranxurterH" };
        library.RegisterMaterial("FranxurterH", preset);
        var renderer = Create("ма<font=\"Franxurter\" material=\"FranxurterH\">м</font>а");

        var calls = Draw(renderer);

        Assert.Equal(2, calls.Count);
        // Batches gather characters by font and material, not by run: the letters before and after
        // the tag share the first call, so there are two calls and not three.
        Assert.Equal("маа", calls[0].Text);
        Assert.Same(renderer.SharedMaterial, calls[0].Material);
        Assert.Equal("м", calls[1].Text);
        // The registered preset is used as it is, not as a copy.
        Assert.Same(preset, calls[1].Material);
        Assert.Same(TestFonts.Serif.Atlas.Pages[0], calls[1].Texture);
    }

    [Fact]
    public void Nothing_is_drawn_for_an_empty_or_blank_text()
    {
        Assert.Empty(Draw(Create("")));
        // Spaces and breaks alone must give no call at all, not a call with an empty mesh.
        Assert.Empty(Draw(Create(" \n ")));
    }

    [Fact]
    public void Text_bounds_are_local_and_renderer_bounds_follow_the_transform_and_the_quads()
    {
        var renderer = Create("Ёж");
        renderer.Transform.Position = new Vector3(10f, 5f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var local = renderer.TextBounds;
        var world = renderer.Bounds;

        var quads = renderer.Batches[0].Mesh.Bounds;
        // The transform has no rotation, so the world centre is the position plus the mesh centre
        // times the scale.
        Assert.Equal(new Vector3(10f, 5f, 0f) + (quads.Center * new Vector3(2f, 2f, 1f)), world.Center);
        Assert.Equal(quads.Size * new Vector3(2f, 2f, 1f), world.Size);
        Assert.True(quads.Size.X > local.Size.X && quads.Size.Y > local.Size.Y, "the quads add the distance field's margin");
        renderer.SetCharacterOffset(1, new Vector3(5f, 0f, 0f));
        // An offset of 5 in local units becomes 10 in the world at scale 2. The second letter is
        // the rightmost, so the right edge moves with it; 9 leaves room for rounding.
        Assert.True(renderer.Bounds.Max.X > world.Max.X + 9f);
        // Text bounds describe the laid-out ink and ignore character offsets, unlike the renderer
        // bounds.
        Assert.Equal(local, renderer.TextBounds);
    }

    [Fact]
    public void Fitting_the_font_size_to_a_box_by_bisection_ends_just_below_the_largest_fit()
    {
        // The way game tiles size a single letter into its slot.
        var renderer = Create("Ё");
        var box = new Vector2(1.2f, 1.5f);
        float lo = 0.03f, hi = 5f;
        // Each round halves the range of 4.97, so it falls below 0.001 after 13 rounds. Sizes
        // stored in lo after a measurement fit the box and those stored in hi don't.
        while (lo < hi - 0.001f)
        {
            var mid = (lo + hi) / 2f;
            renderer.FontSize = mid;
            renderer.ForceRebuild();
            var size = renderer.TextBounds.Size;
            // Exceeding the box in one direction is enough to reject the size.
            if (box.Y < size.Y || box.X < size.X)
            {
                hi = mid;
            }
            else
            {
                lo = mid;
            }
        }

        // The last size tried may have been too large, so the renderer is set back to the last one
        // that fitted.
        renderer.FontSize = lo;
        var fitted = renderer.TextBounds.Size;
        Assert.True(fitted.X <= box.X && fitted.Y <= box.Y);
        // The tighter direction must fill over 99% of the box. The search stops within 0.001 of
        // the limit, far closer than that.
        Assert.True(MathF.Max(fitted.X / box.X, fitted.Y / box.Y) > 0.99f);
    }

    [Fact]
    public void Without_any_font_on_the_machine_text_still_lays_out_in_boxes_and_the_error_is_logged()
    {
        using var host = new EngineHost();
        using var folder = new TempFolder();
        // A separate host is needed because the shared one already has a default font. Its library
        // looks for fonts in an empty folder alone, and it is put in place before the renderer is
        // created.
        host.Services.Set(new FontLibrary(new FontLocator([folder.Path])));
        var renderer = host.CreateObject("Label").AddComponent<TextRenderer>();
        renderer.Text = "Ёжик";

        Assert.Equal(4, renderer.CharacterCount);
        Assert.True(renderer.Font.IsPlaceholder);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(renderer.GetCharacterInfo(i).IsVisible));
        Assert.True(renderer.GetCharacterInfo(3).Origin.X > renderer.GetCharacterInfo(0).Origin.X);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("placeholder", StringComparison.Ordinal));
        // The placeholder boxes are drawn like glyphs: 4 characters x 4 vertices = 16.
        Assert.Equal(16, Assert.Single(Draw(renderer)).Mesh!.VertexCount);
    }

    [Fact]
    public void A_text_rebuilt_with_other_letters_keeps_its_mesh_and_shows_the_new_glyphs()
    {
        // The size tags don't split the batch, so both letters share one mesh. The next text grows
        // from two to four letters, which forces that mesh to change its vertex count.
        var renderer = Create("<size=100%>м<size=100%>а");
        var mesh = renderer.Batches[0].Mesh;

        renderer.Text = "<size=120%>п<size=100%>апа";
        var call = Assert.Single(Draw(renderer));

        // The mesh object must survive the rebuild, with its contents replaced in place.
        Assert.Same(mesh, call.Mesh);
        Assert.False(mesh.IsDestroyed);
        Assert.Equal(16, mesh.VertexCount);
        Assert.Equal("папа", call.Text);
        for (var i = 0; i < 4; i++)
        {
            var info = renderer.GetCharacterInfo(i);
            Assert.Equal(info.BottomLeft, mesh.Vertices[i * 4]);
            Assert.Equal(new Vector2(info.Uv.XMin, info.Uv.YMin), mesh.Uv[i * 4]);
        }
    }

    [Fact]
    public void A_batch_no_longer_needed_after_a_rebuild_is_released()
    {
        FontLibrary.Of(_host).RegisterFont("Serif", TestFonts.Serif);
        var renderer = Create("а<font=Serif>б</font>");
        // Kept in a local because the batch that leads to the mesh is gone after the next
        // assignment.
        var serifMesh = renderer.Batches[1].Mesh;

        renderer.Text = "аб";

        Assert.Single(renderer.Batches);
        Assert.True(serifMesh.IsDestroyed);
    }

    [Fact]
    public void An_instantiated_copy_lays_out_and_draws_on_its_own()
    {
        var template = Create("АБ", "Letter");
        template.FontSize = 2f;
        template.OutlineColor = Color.Red;
        // Reading the batch makes sure the template has a mesh of its own before it is copied, so
        // a mesh shared through the copy would be noticed.
        var templateMesh = template.Batches[0].Mesh;

        var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<TextRenderer>()!;
        // From here on the changes go to the copy alone; text, character colour and outline colour
        // of the template are then checked for leaks.
        copy.Text = "ВГД";
        copy.SetCharacterColor(0, Color.Blue);
        copy.OutlineColor = Color.Green;

        Assert.Equal(2f, copy.FontSize);
        Assert.Equal(3, copy.CharacterCount);
        Assert.Equal(2, template.CharacterCount);
        Assert.Equal("АБ", Assert.Single(Draw(template)).Text);
        Assert.Equal(Color.White, template.GetCharacterInfo(0).Color);
        Assert.Equal(Color.Red, template.OutlineColor);
        var copyCall = Assert.Single(Draw(copy));
        Assert.Equal("ВГД", copyCall.Text);
        Assert.NotSame(templateMesh, copyCall.Mesh);
        Assert.Same(templateMesh, template.Batches[0].Mesh);
    }

    [Fact]
    public void Destroying_the_renderer_releases_its_meshes()
    {
        var renderer = Create("ёж");
        var mesh = renderer.Batches[0].Mesh;

        renderer.SceneObject.Destroy();
        // One step runs between Destroy and the check, so the mesh has to be released by the next
        // frame and not within the call.
        _host.Step(0.016f);

        Assert.True(mesh.IsDestroyed);
    }
}
