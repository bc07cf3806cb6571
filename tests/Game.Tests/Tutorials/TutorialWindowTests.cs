/*
 * Renders a tap hand with real pictures and judges the result by the colours in screenshots. The
 * stage is built with content and two pictures, and a shot is taken before the hand is asked for.
 * A second shot, almost a second after the request, must show the star through the hole, the gift
 * darkened and the hand below the star. World points are turned into pixel squares, and the share
 * of matching pixels in a square decides, so small drawing differences do not fail the test.
 */
using System.Numerics;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Game.Tests.Window;
using Tumbli.Tutorials;

namespace Tumbli.Game.Tests.Tutorials;

/// <summary>
/// A tap hand over a star in a real window (a virtual screen when there is none), with the screen
/// dimmed around the star; the screenshots are kept under the test output folder ("game-core")
/// for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialWindowTests(VirtualDisplay display)
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly Color Meadow = new(0.62f, 0.84f, 0.55f, 1f);

    [Fact]
    public void A_tap_hand_points_at_the_star_through_a_hole_in_the_dimmed_screen()
    {
        display.Require();
        // Assigned by the build callback while the stage is being constructed, so it is set by the
        // time the tap uses it.
        Transform? star = null;
        using var stage = new TutorialStage(content: true, build: context =>
        {
            star = Picture(context.Host, "Star", "Pictures/ui/star", new Vector3(2.5f, 1f, 0f));
            Picture(context.Host, "Gift", "Pictures/ui/gift_box", new Vector3(-3.5f, -1f, 0f));
        });
        stage.GameCamera.BackgroundColor = Meadow;
        using var window = new GameWindow(stage.Host, new GameWindowOptions { Title = "Tumbli tutorial hand", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        // Some frames are run first, so that the pictures can load before the comparison shot.
        for (var i = 0; i < 10; i++)
        {
            window.RunFrame(TutorialStage.Dt);
        }

        var before = WorldWindow.Screenshot(window, ShotFolder, "tutorial-before-hand.png");
        stage.Controller.Tap(new TapTutorialHandArgs(star!, 1.1f, false), true);
        // 57 frames are 0.95 s; the press is caught after the 35th, about 0.58 s after the
        // request.
        for (var i = 0; i < 57; i++)
        {
            window.RunFrame(TutorialStage.Dt);

            // The press, with the ring flashing out from the fingertip.
            if (i == 34)
            {
                WorldWindow.Screenshot(window, ShotFolder, "tutorial-tap-press.png");
            }
        }

        var shot = WorldWindow.Screenshot(window, ShotFolder, "tutorial-tap-hand.png");

        var starRect = Rect(new Vector3(2.5f, 1.3f, 0f), 0.4f);
        var giftRect = Rect(new Vector3(-3.5f, -1f, 0f), 0.5f);
        var handRect = Rect(new Vector3(2.55f, 0.1f, 0f), 0.25f);
        Assert.True(WindowShots.Share(shot, starRect, IsStarYellow) > 0.5, "the star is not seen through the hole");
        // Compared with the same square in the earlier shot, so the gift's own colours do not
        // matter: at least 40 percent of its brightness must be gone.
        Assert.True(Brightness(shot, giftRect) < Brightness(before, giftRect) * 0.6, "the gift is not dimmed");
        Assert.True(WindowShots.Share(shot, handRect, IsSkin) > 0.4, "no hand under the star");
        var pictures = new List<PictureSprite>();
        stage.Hands.Single().SceneObject.GetComponentsInChildren(pictures);
        // A picture that did not load is named by its address in the failure message.
        Assert.All(pictures, p => Assert.True(p.IsLoaded, p.Address));
        Assert.Empty(stage.Errors);
    }

    private static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "game-core");

    private static Transform Picture(EngineHost host, string name, string address, Vector3 position)
    {
        var target = host.CreateObject(name);
        target.Transform.Position = position;
        target.AddComponent<SpriteRenderer>();
        target.AddComponent<PictureSprite>().Address = address;
        return target.Transform;
    }

    /// <summary>The screen pixels of a square of half side <paramref name="half"/> around a world point (5.4 units above and below the centre).</summary>
    private static (int X, int Y, int W, int H) Rect(Vector3 centre, float half)
    {
        // 720 / 10.8 is 66.67 pixels per unit, with the camera centred on the origin. For the
        // star, x = 640 + 2.1 × 66.67 = 780 and y = 360 - 1.7 × 66.67 = 246, with a side of 53; y
        // is subtracted because pixel rows count downwards.
        const float pixelsPerUnit = Height / 10.8f;
        var x = (Width / 2f) + ((centre.X - half) * pixelsPerUnit);
        var y = (Height / 2f) - ((centre.Y + half) * pixelsPerUnit);
        var side = (int)(2f * half * pixelsPerUnit);
        return ((int)x, (int)y, side, side);
    }

    private static double Brightness(Tumbli.Engine.Imaging.RgbaImage shot, (int X, int Y, int W, int H) rect)
    {
        // Adds up the shares of pixels above ten rising thresholds, which grows with the mean
        // brightness on a scale from 0 to 10. A pixel of 0.55 passes the six from 0 to 0.5 and a
        // black one passes none. The result is useful for comparing two shots, not as an exact
        // brightness.
        var sum = 0.0;
        for (var level = 0; level < 10; level++)
        {
            var threshold = level / 10f;
            sum += WindowShots.Share(shot, rect, (r, g, b) => (r + g + b) / 3f > threshold);
        }

        return sum;
    }

    /// <summary>
    /// The low blue limit keeps white out, and the red limit keeps out the meadow, whose red is
    /// 0.62.
    /// </summary>
    private static bool IsStarYellow(float r, float g, float b) => r > 0.9f && g > 0.65f && b < 0.45f;

    /// <summary>
    /// Red must exceed blue by 0.1, which rules out greys; the meadow fails on red here too.
    /// </summary>
    private static bool IsSkin(float r, float g, float b) => r > 0.85f && g > 0.6f && g < 0.95f && b > 0.4f && b < 0.85f && r > b + 0.1f;
}
