/*
 * Checks on a laid-out stage that RectMaterialSoftMask writes its rect's position and half size
 * into the WorldRect vector of its materials, before and after the rect moves.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Framework.Tests.Controls;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The soft mask's materials follow its rect's place on the screen, frame by frame.</summary>
public sealed class RectMaterialSoftMaskTests
{
    [Fact]
    public void Every_material_gets_the_rects_pivot_and_half_size_after_each_frame_and_follows_a_move()
    {
        using var stage = new LayoutStage();
        var rect = stage.Box("Viewport", new Vector2(400f, 200f), alignPosition: new Vector3(300f, -100f, 0f));
        var mask = rect.SceneObject.AddComponent<RectMaterialSoftMask>();
        var materials = new[] { new Material(Shaders.SpritesDefault), new Material(Shaders.TextDefault) };
        mask.Materials = materials;
        stage.Start();
        stage.Steps(2);

        var info = rect.GetRectInfo();
        // The 400 by 200 box has halves of 200 and 100, expected here as 2 and 1, a hundredth of
        // the layout's units.
        Assert.All(materials, m => AssertNear(new Vector4(info.Position.X, info.Position.Y, 2f, 1f), m.GetVector(RectMaterialSoftMask.WorldRect)));

        rect.AlignPosition = new Vector3(-500f, 0f, 0f);
        stage.Steps(2);
        var moved = rect.GetRectInfo();
        // Without a real move, values left over from the first check would pass the second.
        Assert.NotEqual(info.Position.X, moved.Position.X);
        Assert.All(materials, m => AssertNear(new Vector4(moved.Position.X, moved.Position.Y, 2f, 1f), m.GetVector(RectMaterialSoftMask.WorldRect)));
    }

    /// <summary>
    /// The tolerance absorbs float rounding.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
