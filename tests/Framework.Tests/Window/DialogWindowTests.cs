/*
 * Draws dialogs in a real window over a scene of eight coloured tiles and judges the result by
 * reading pixels from screenshots. Each test builds host, window and scene, installs the dialog
 * services in a container, opens dialogs through the facade, lets frames pass and then takes a
 * shot. World positions become pixels through a camera: the dialogs' own camera for panels and
 * buttons, the scene's camera for tiles and sky. The sample points and colour limits depend on the
 * sizes and colours set in BuildScene and in the dialog templates, so they change together.
 */
using System.Numerics;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.CaptureScreen;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Bootstrap.Dialogs.Parental.Data;
using Galvor.Bootstrap.Dialogs.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;

using Tumbli.Engine.Tests.Window;
using static Galvor.Framework.Tests.Window.OpenDialogs;
using static Tumbli.TestKit.Support.WindowShots;

namespace Galvor.Framework.Tests.Window;

/// <summary>
/// The parental gate and a message dialog in a real window over a colourful scene, and a message over
/// the blurred backdrop; the screenshots are kept under the test output folder as dialog-parental.png,
/// dialog-message.png and dialog-blurred.png (with the scene it blurs as dialog-blurred-scene.png).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DialogWindowTests(VirtualDisplay display)
{
    private const int Width = 1280;
    private const int Height = 720;

    [Fact]
    public void The_parental_gate_and_a_message_dialog_draw_their_panel_text_and_buttons()
    {
        // Comes before the host and the window are made, because everything after it relies on a
        // display.
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Dialogs", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        BuildScene(host);
        var installer = BootstrapDialogsInstaller.CreateDefault(host);
        using var container = new Container();
        container.Install(new ParentalQuestionProviderInstaller());
        container.Install(installer);
        var facade = container.Resolve<IBootstrapDialogService>();
        // Dialogs are seen through a camera of their own, so pixels of their parts must be looked
        // up with it. DialogsTransform is nullable and is read here after the installer has run.
        var camera = installer.DialogsTransform!.SceneObject.GetComponent<DialogsCanvas>()!.Camera;
        Frames(window, 2);

        facade.UnlockParentalDialog(ParentalMode.Always);
        // Frames must pass between opening a dialog and taking the shot, since the shot holds what
        // has been drawn by then.
        Frames(window, 90);
        var gate = Find<ParentalDialogView>(installer);
        Assert.Equal(4, gate.AnswerViews.Count);
        var gateShot = Shot(window, "dialog-parental.png");

        // The question is dark ink on the cream panel; the answer keys are orange; beside the panel the scene shows dimmed.
        Assert.True(IsDark(Pixel(gateShot, camera, gate.QuestionText!.Transform.Position, gate.QuestionText)), "the question text is not drawn");
        // The sample lies up and to the right of the key's centre, where the answer's text would
        // otherwise be hit instead of the orange.
        var key = gate.AnswerViews[0].AnswerButton!.Transform.Position + new Vector3(0.6f, 0.6f, 0f);
        Assert.True(Near(PixelAt(gateShot, camera, key), new Color32(255, 184, 77, 255), 40), $"the answer key is {PixelAt(gateShot, camera, key)}");
        // Taken 8.5 units left of the dialogs' root, beyond the panel. The sky's green is 0.8 of
        // 255, or 204, when not dimmed, so the limit of 140 fails if the shade behind the gate is
        // missing.
        var beside = PixelAt(gateShot, camera, installer.DialogsTransform.Position + new Vector3(-8.5f, 0f, 0f));
        Assert.True(beside.R < 140 && beside.G < 140, $"the scene beside the gate is not dimmed: {beside}");

        // The gate is closed and given frames to go before the message opens, so that the second
        // shot shows the message on its own.
        gate.CloseButton!.InvokeClick();
        Frames(window, 40);
        facade.ShowMessage(new MessageDialogPayload("Внимание", "Выйти из аккаунта? Все ваши настройки останутся на этом устройстве.",
        [
            new ButtonPayload("Да", ButtonType.Red, DialogResult.Ok),
            new ButtonPayload("Нет", ButtonType.Green, DialogResult.Cancel),
        ]));
        Frames(window, 60);
        var message = Find<MessageDialog>(installer);
        var messageShot = Shot(window, "dialog-message.png");
        var yes = message.ButtonsFactory!.Buttons[0];
        // Sampled left of and above the button's centre, clear of its caption, with a tolerance of
        // 40 for shading.
        Assert.True(Near(PixelAt(messageShot, camera, yes.Transform.Position + new Vector3(-1.2f, 0.4f, 0f)), new Color32(240, 84, 79, 255), 40), "the red button is not drawn");
        // The text is long on purpose of these two checks: it must break into at least two lines,
        // and the drawn height must still fit the box. A shorter text would make both meaningless.
        Assert.True(message.Message!.LineCount >= 2, "the long message did not wrap");
        Assert.True(message.Message.RenderedSize.Y <= message.Message.RectSize.Y, "the message does not fit its box");
    }

    [Fact]
    public void A_message_over_the_blurred_backdrop_shows_the_scene_softened_and_dimmed_around_it()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Blurred backdrop", Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        BuildScene(host);
        // Kept apart from the dialogs' camera below: tile and sky positions are in the scene's
        // space and must be looked up through this one.
        var scene = Camera.Main(host)!;
        var installer = BootstrapDialogsInstaller.CreateDefault(host);
        // Set before the installer is handed to the container, together with the host binding and
        // the capture service that the blurred backdrop draws on.
        installer.EnableBlur = true;
        using var container = new Container();
        container.BindInstance(host);
        container.Install(new CaptureScreenServiceInstaller());
        container.Install(new ParentalQuestionProviderInstaller());
        container.Install(installer);
        var facade = container.Resolve<IBootstrapDialogService>();
        var dialogs = installer.DialogsTransform!.SceneObject.GetComponent<DialogsCanvas>()!.Camera;
        Frames(window, 2);
        // Taken before the backdrop opens, as the reference for the edge and the sky in the later
        // comparisons.
        var sharp = Shot(window, "dialog-blurred-scene.png");

        // The backdrop is held until the test ends, so it is still up when the shot is taken;
        // disposing it earlier would leave a sharp scene to measure.
        using var backdrop = facade.ShowBlackout();
        facade.ShowMessage(new MessageDialogPayload("Перерыв", "Поиграем ещё немного?", [new ButtonPayload("Да", ButtonType.Green, DialogResult.Ok)]));
        Frames(window, 60);
        var blurred = Shot(window, "dialog-blurred.png");

        // The first tile's left edge, beside the dialog: a hard step in the scene, a soft ramp behind the backdrop.
        var inside = new Vector3(-7.8f + 0.2f, 2f, 0f);
        // Tile 0 is centred at x = -7 and 1.6 wide, so its left edge is at -7.8. The two samples
        // sit 0.2 to either side, at -7.6 on the tile and -8.0 on the sky, at the tile's middle
        // height of 2.
        var outside = new Vector3(-7.8f - 0.2f, 2f, 0f);
        // Red tile against sky is about (242, 89, 77) to (140, 204, 242), a distance near 382,
        // well over the 150 asked for. The blurred pair may then differ by less than 30 percent of
        // that, about 115.
        var step = Distance(PixelAt(sharp, scene, inside), PixelAt(sharp, scene, outside));
        var ramp = Distance(PixelAt(blurred, scene, inside), PixelAt(blurred, scene, outside));
        Assert.True(step > 150, $"the scene's tile edge is not sharp: {step}");
        Assert.True(ramp < step * 0.3f, $"the tile edge behind the backdrop is not blurred: {ramp} against {step}");

        // Still the scene, dimmed: the sky keeps its blue, darker than before; the dialog's button is drawn sharp above.
        var sky = PixelAt(blurred, scene, new Vector3(-9f, -4.5f, 0f));
        var skyBefore = PixelAt(sharp, scene, new Vector3(-9f, -4.5f, 0f));
        // Two conditions: blue must still lead red by more than 40, so the backdrop is not plain
        // black or grey, and it must be over 30 below its earlier value, so it is dimmed.
        Assert.True(sky.B > sky.R + 40 && sky.B < skyBefore.B - 30, $"the sky behind the backdrop is {sky}, before {skyBefore}");
        var yes = Find<MessageDialog>(installer).ButtonsFactory!.Buttons[0];
        Assert.True(Near(PixelAt(blurred, dialogs, yes.Transform.Position + new Vector3(-1.2f, 0.4f, 0f)), new Color32(46, 184, 114, 255), 40), "the green button is not drawn");
        Assert.False(host.Log.HasErrors);
    }

    /// <summary>
    /// Sets up the camera and tiles that the sample points in both tests are worked out from;
    /// moving or resizing a tile shifts the edge measured in the blur test.
    /// </summary>
    private static void BuildScene(EngineHost host)
    {
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.8f, 0.95f, 1f);
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        // Four pixels at 4 pixels per unit make a sprite one unit wide, so the scale of 1.6 below
        // is also the tile's size in units. The texture is white so that the renderer's colour
        // shows unchanged.
        var sprite = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4f);
        var colors = new[] { new Color(0.95f, 0.35f, 0.3f, 1f), new Color(0.3f, 0.75f, 0.4f, 1f), new Color(1f, 0.8f, 0.2f, 1f), new Color(0.5f, 0.4f, 0.9f, 1f) };
        for (var i = 0; i < 8; i++)
        {
            var tile = host.CreateObject("Tile" + i);
            // Centres run from x = -7 to 7 in steps of 2, even tiles at y = 2 and odd ones at -2.
            // The four colours repeat, so tiles 0 and 4 are both red.
            tile.Transform.Position = new Vector3(-7f + (i * 2f), (i % 2 == 0) ? 2f : -2f, 0f);
            tile.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Color = colors[i % colors.Length];
        }
    }

    // The darkest pixel in the middle row of the text's drawn box.
    private static Color32 Pixel(RgbaImage image, Camera camera, Vector3 centre, Tumbli.Engine.Text.TextRenderer text)
    {
        var darkest = new Color32(255, 255, 255, 255);
        var half = text.RenderedSize.X * 0.5f;
        // Steps of 0.02 units are fine enough to land on thin strokes; a single sample at the
        // centre could fall between two letters. With zero width the loop still reads the centre
        // once.
        for (var x = -half; x <= half; x += 0.02f)
        {
            var pixel = PixelAt(image, camera, centre + new Vector3(x, 0f, 0f));
            if (pixel.R + pixel.G + pixel.B < darkest.R + darkest.G + darkest.B)
            {
                darkest = pixel;
            }
        }

        return darkest;
    }

    /// <summary>
    /// Sum of the channel differences, from 0 for equal colours to 765 for black against white.
    /// Bytes are widened to int before the subtraction, so a negative difference does not wrap.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>
    /// Blue has a higher limit than red and green, so a dark ink with a blue tint still passes.
    /// </summary>
    private static bool IsDark(Color32 c) => c.R < 90 && c.G < 90 && c.B < 110;
}
