using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// A scene that uses every kind of draw a game frame makes, for the checks that a steady frame
/// allocates nothing: two cameras (one into a render texture), a sliced sprite, a vertex-coloured
/// mesh, a mask with a masked sprite, a text, and materials with float, colour and texture
/// properties and a property block, so the drawing changes shader and uniforms within the frame.
/// </summary>
public static class SteadyScene
{
    public static void Build(EngineHost host, int screenHeight)
    {
        SceneBuilder.Camera(host, screenHeight, new Color(0.1f, 0.1f, 0.3f, 1f));
        SceneBuilder.CaptureScene(host);

        var sliced = host.CreateObject("Sliced").AddComponent<SpriteRenderer>();
        sliced.Sprite = Sprite.Create(TestTextures.Bordered(32, 8, new Color32(255, 0, 0), new Color32(0, 255, 0)), new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f, new Vector4(8, 8, 8, 8));
        sliced.DrawMode = SpriteDrawMode.Sliced;
        sliced.Size = new Vector2(3f, 1f);

        var meshObject = host.CreateObject("Mesh");
        meshObject.Transform.Position = new Vector3(1.6f, 1.1f, 0f);
        meshObject.AddComponent<MeshFilter>().SharedMesh = new Mesh
        {
            Vertices = [new(-0.75f, -0.75f, 0f), new(0.75f, -0.75f, 0f), new(0.75f, 0.75f, 0f), new(-0.75f, 0.75f, 0f)],
            Colors = [Color.Red, Color.Green, Color.Blue, Color.White],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        meshObject.AddComponent<MeshRenderer>();

        var mask = host.CreateObject("Mask").AddComponent<SpriteMask>();
        mask.Transform.Position = new Vector3(-1.4f, -1.2f, 0f);
        mask.Sprite = Sprite.Create(TestTextures.Disc(160));
        var masked = host.CreateObject("Masked").AddComponent<SpriteRenderer>();
        masked.Transform.Position = mask.Transform.Position;
        masked.Sprite = Sprite.Create(TestTextures.Solid(200, 200, new Color32(255, 255, 0)));
        masked.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var label = host.CreateObject("Label").AddComponent<TextRenderer>();
        label.Transform.Position = new Vector3(1.6f, -1.2f, 0f);
        label.Text = "Ёжик";
        label.FontSize = 0.8f;
        label.Color = Color.White;

        // Two sprites of one material with a texture and a float, the second with a block of its own.
        var filled = new Material(Shaders.SpritesFillTexture);
        filled.SetTexture(Shaders.FillTextureProperty, TestTextures.Solid(4, 4, new Color32(0, 128, 255)));
        filled.SetFloat(Shaders.MaskAlphaProperty, 0.5f);
        for (var i = 0; i < 2; i++)
        {
            var sprite = host.CreateObject($"Filled {i}").AddComponent<SpriteRenderer>();
            sprite.Transform.Position = new Vector3(-2.5f + i, 2f, 0f);
            sprite.Sprite = RenderTestHost.WhiteSprite();
            sprite.SharedMaterial = filled;
            sprite.SortingOrder = 10 + i;
            if (i == 1)
            {
                var block = new MaterialPropertyBlock();
                block.SetColor("_Tint", Color.Green);
                block.SetFloat(Shaders.MaskAlphaProperty, 1f);
                sprite.SetPropertyBlock(block);
            }
        }
    }
}
