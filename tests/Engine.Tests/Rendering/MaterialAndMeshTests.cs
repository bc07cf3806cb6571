/*
 * Covers what renderers share and what they own: materials, meshes and property blocks, along with
 * will-render callbacks and the order of sorting layers. Tests that draw build a scene in
 * RenderTestHost, call Step once per frame and inspect the recorded mesh commands or a probe. The
 * others work on the objects directly. Reading Material or Mesh gives the component its own copy,
 * while SharedMaterial and SharedMesh reach the common object, so which property a test touches
 * decides who sees the change.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class MaterialAndMeshTests
{
    [Fact]
    public void A_renderer_s_own_material_is_a_copy_and_the_shared_one_is_shared()
    {
        using var t = new RenderTestHost();
        var a = t.Sprite("A", Vector3.Zero);
        var b = t.Sprite("B", Vector3.Zero);
        Assert.Same(a.SharedMaterial, b.SharedMaterial);

        // Reading Material makes the copy and puts it in the renderer's shared slot too, which is
        // why A's SharedMaterial now differs from B's.
        a.Material.SetFloat("_Amount", 2f);
        Assert.NotSame(a.SharedMaterial, b.SharedMaterial);
        Assert.Equal(0f, b.SharedMaterial.GetFloat("_Amount"));
        // Only the first read copies; later reads return the same material, so changes made
        // through it add up.
        Assert.Same(a.Material, a.Material);

        // B still has the common default material, so this write also reaches C, a renderer
        // created afterwards.
        b.SharedMaterial.SetColor("_Tint", Color.Red);
        Assert.Equal(Color.Red, t.Sprite("C", Vector3.Zero).SharedMaterial.GetColor("_Tint"));
    }

    [Fact]
    public void Material_copies_and_properties_by_name()
    {
        var m = new Material(Shaders.TextDefault);
        m.SetFloat("_OutlineWidth", 2f);
        m.SetVector("_Frames", new Vector4(1, 2, 3, 4));
        m.SetColor("_OutlineColor", Color.Blue);
        m.SetMatrix("_TextureTransform", Matrix4x4.CreateTranslation(1, 2, 3));
        var texture = new Texture2D(1, 1);
        m.SetTexture("_AddTex", texture);

        var copy = new Material(m);
        copy.SetFloat("_OutlineWidth", 5f);

        Assert.Equal(Shaders.TextDefault, copy.Shader.Name);
        // The copy was changed to 5 after it was made; the source keeping 2 shows that the values
        // are separate.
        Assert.Equal(2f, m.GetFloat("_OutlineWidth"));
        Assert.Equal(5f, copy.GetFloat("_OutlineWidth"));
        Assert.Equal(new Vector4(1, 2, 3, 4), copy.GetVector("_Frames"));
        Assert.Equal(Color.Blue, copy.GetColor("_OutlineColor"));
        Assert.Equal(Matrix4x4.CreateTranslation(1, 2, 3), copy.GetMatrix("_TextureTransform"));
        // The copy refers to the same texture object; only the property entry is duplicated.
        Assert.Same(texture, copy.GetTexture("_AddTex"));
        Assert.Equal(Color.White, copy.Color);
        Assert.False(copy.HasProperty("_Missing"));
        // Reading a property that was never set gives 0 and does not throw.
        Assert.Equal(0f, copy.GetFloat("_Missing"));
    }

    [Fact]
    public void An_unknown_shader_logs_and_falls_back_to_the_default()
    {
        // The material is not given a host, so one has to exist before the constructor logs its
        // error.
        using var host = new EngineHost();

        var m = new Material("Custom/Nothing");

        Assert.Equal(Shaders.SpritesDefault, m.Shader.Name);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Custom/Nothing", StringComparison.Ordinal));
        Assert.All(Shaders.Names, name => Assert.NotNull(Shader.Find(name)));
    }

    [Fact]
    public void A_mesh_draws_its_triangles_in_world_space_with_vertex_colours_tinted_and_the_block_s_texture()
    {
        using var t = new RenderTestHost();
        t.Camera();
        var o = t.Host.CreateObject("Mesh");
        o.Transform.Position = new Vector3(1f, 2f, 0f);
        o.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var filter = o.AddComponent<MeshFilter>();
        // There are three vertices but only two colours; the missing third is drawn as white.
        filter.SharedMesh = new Mesh
        {
            Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)],
            Colors = [Color.Red, Color.Green],
            Triangles = [0, 2, 1],
        };
        var renderer = o.AddComponent<MeshRenderer>();
        var fill = new Texture2D(2, 2);
        var block = new MaterialPropertyBlock();
        block.SetTexture("_MainTex", fill);
        renderer.SetPropertyBlock(block);

        t.Step();

        var mesh = Assert.Single(t.Backend.OfKind(DrawCommandKind.Mesh));
        // Each vertex is scaled by 2 and then moved by (1, 2): (1, 0) becomes (3, 2) and (0, 1)
        // becomes (1, 4).
        Assert.Equal([new(1f, 2f, 0f), new(3f, 2f, 0f), new(1f, 4f, 0f)], mesh.Vertices);
        Assert.Equal([Color.Red, Color.Green, Color.White], mesh.VertexColors);
        Assert.Equal([0, 2, 1], mesh.Triangles);
        // The texture comes from the property block; no material was assigned to this renderer.
        Assert.Same(fill, mesh.Texture);
        Assert.Equal(Shaders.SpritesVertexColor, mesh.ShaderName);
        Assert.Equal(new Rect(1f, 2f, 2f, 2f), mesh.WorldRect);
        // Bounds takes a centre and half sizes: (2, 3) with (1, 1) spans x 1 to 3 and y 2 to 4,
        // the same area as the Rect above, which takes a corner and full sizes.
        Assert.Equal(new Bounds(new Vector3(2f, 3f, 0f), new Vector3(1f, 1f, 0f)), renderer.Bounds);
    }

    [Fact]
    public void A_mesh_given_counts_draws_measures_and_copies_only_the_counted_part_of_its_arrays()
    {
        using var t = new RenderTestHost();
        t.Camera();
        var o = t.Host.CreateObject("Mesh");
        // The last two vertices lie far out at 9 and -9, and the second triangle uses them, so
        // ignoring a count would show in the drawn lists and in the bounds.
        var vertices = new Vector3[] { new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(9f, 9f, 0f), new(-9f, -9f, 0f) };
        var colors = new[] { Color.Red, Color.Green, Color.Blue, Color.Black, Color.Black };
        var triangles = new[] { 0, 2, 1, 0, 3, 4 };
        var mesh = new Mesh();
        mesh.SetVertices(vertices, 3);
        mesh.SetColors(colors, 2);
        mesh.SetUVs([Vector2.One], 1);
        mesh.SetTriangles(triangles, 3);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();

        t.Step();

        var drawn = Assert.Single(t.Backend.OfKind(DrawCommandKind.Mesh));
        Assert.Equal(vertices[..3], drawn.Vertices);
        Assert.Equal([Color.Red, Color.Green, Color.White], drawn.VertexColors);
        Assert.Equal([0, 2, 1], drawn.Triangles);
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f)), renderer.Bounds);
        // Vertices hands back the caller's whole array, all five entries, while GetVertices gives
        // just the counted three. Code that reads the array must therefore go by VertexCount.
        Assert.Same(vertices, mesh.Vertices);
        Assert.Equal(3, mesh.VertexCount);
        Assert.Equal(3, mesh.IndexCount);
        Assert.Equal(vertices[..3], mesh.GetVertices().ToArray());

        var copy = Mesh.CopyOf(mesh);
        // The copy's arrays are cut to the counts, so its Vertices has three entries and its
        // Colors two.
        Assert.Equal(vertices[..3], copy.Vertices);
        Assert.Equal([Color.Red, Color.Green], copy.Colors);
        Assert.Equal([0, 2, 1], copy.Triangles);

        // The same arrays, filled in place and handed over again with other counts: no triangles, nothing drawn.
        vertices[3] = new Vector3(1f, 1f, 0f);
        mesh.SetVertices(vertices, 4);
        mesh.SetTriangles(triangles, 0);
        t.Step();
        // The fourth vertex, now (1, 1), lies on the corner of the old box, so the bounds do not
        // grow; the fifth, at -9, is still not counted.
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f)), mesh.Bounds);
        // The first Step did record a mesh, so an empty result also shows that the commands are
        // those of the latest frame.
        Assert.Empty(t.Backend.OfKind(DrawCommandKind.Mesh));

        // The count may not exceed the array's length, 5 here.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetVertices(vertices, 6));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(triangles, -1));
        Assert.Throws<ArgumentNullException>(() => mesh.SetColors(null!, 0));
        // The rejected calls changed nothing: the count is still the 4 set before them.
        Assert.Equal(4, mesh.VertexCount);
    }

    [Fact]
    public void A_filter_s_own_mesh_is_a_copy_and_instantiating_copies_own_meshes_materials_and_blocks()
    {
        using var t = new RenderTestHost();
        var shared = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] };
        var o = t.Host.CreateObject("Template");
        var filter = o.AddComponent<MeshFilter>();
        filter.SharedMesh = shared;
        var renderer = o.AddComponent<MeshRenderer>();

        // This read gives the filter its own mesh. Together with the material and block set below,
        // it must happen before Instantiate, so that there is something owned to copy.
        var own = filter.Mesh;
        Assert.NotSame(shared, own);
        Assert.Equal(shared.Vertices, own.Vertices);
        renderer.Material.SetFloat("_Amount", 1f);
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Fill", 1f);
        renderer.SetPropertyBlock(block);

        var copy = SceneObject.Instantiate(o);
        var copyRenderer = copy.GetComponent<MeshRenderer>()!;
        // The copy is changed and the template checked: were the material or mesh still common to
        // both, the template would show 9 or no vertices.
        copyRenderer.Material.SetFloat("_Amount", 9f);
        copy.GetComponent<MeshFilter>()!.Mesh.Vertices = [];

        Assert.Equal(1f, renderer.Material.GetFloat("_Amount"));
        Assert.Equal(3, filter.Mesh.VertexCount);
        var copyBlock = new MaterialPropertyBlock();
        // GetPropertyBlock fills the block passed to it, so an empty one is made first.
        copyRenderer.GetPropertyBlock(copyBlock);
        Assert.Equal(1f, copyBlock.GetFloat("_Fill"));
    }

    [Fact]
    public void Will_render_callbacks_run_once_per_camera_that_draws_the_object()
    {
        using var t = new RenderTestHost();
        t.Camera("One");
        // The greater depth makes this camera render after the first, which fixes the order of the
        // names expected below.
        t.Camera("Two", depth: 1f);
        var renderer = t.Sprite("S", Vector3.Zero);
        var probe = renderer.SceneObject.AddComponent<WillRenderProbe>();
        t.Sprite("Elsewhere", new Vector3(100f, 0f, 0f)).SceneObject.AddComponent<WillRenderProbe>();

        t.Step();

        Assert.Equal(["One", "Two"], probe.Cameras);
    }

    [Fact]
    public void Unknown_sorting_layer_names_are_added_in_front_with_a_warning()
    {
        using var t = new RenderTestHost();
        var layers = SortingLayers.Of(t.Host);
        layers.Add("Background");
        // Insert places the new layer directly behind the one named second, so Far comes before
        // Background in the order.
        layers.Insert("Far", "Background");

        var renderer = t.Sprite("S", Vector3.Zero);
        // Assigning the name is enough to add the layer; it lands last in the list, which is the
        // front.
        renderer.SortingLayerName = "Darken";

        Assert.Equal("Darken", renderer.SortingLayerName);
        Assert.Equal(["Default", "Far", "Background", "Darken"], layers.NamesInOrder);
        Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Darken", StringComparison.Ordinal));
    }

    [Fact]
    public void An_overlay_layer_stays_in_front_of_the_layers_a_scene_adds_later_or_names_unknown()
    {
        using var t = new RenderTestHost();
        var layers = SortingLayers.Of(t.Host);
        layers.AddOverlay("Curtains");
        layers.Add("Darken");
        layers.Insert("Far", "Darken");

        // Sparkles is unknown, so it is added in front of the ordinary layers but still behind the
        // overlay.
        t.Sprite("S", Vector3.Zero).SortingLayerName = "Sparkles";

        Assert.Equal(["Default", "Far", "Darken", "Sparkles", "Curtains"], layers.NamesInOrder);
        // Adding an overlay that already exists returns its id and makes no second layer, so the
        // count stays at five.
        Assert.Equal(layers.GetId("Curtains"), layers.AddOverlay("Curtains"));
        Assert.Equal(5, layers.Count);
    }

    /// <summary>
    /// Notes the name of each camera it is called for, in call order, so one list shows both how
    /// often and in what order the callback ran.
    /// </summary>
    private sealed class WillRenderProbe : Behaviour, IWillRenderObject
    {
        public List<string> Cameras { get; } = [];

        public void OnWillRenderObject(Camera camera) => Cameras.Add(camera.SceneObject.Name);
    }
}
