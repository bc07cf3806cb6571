using System.Numerics;
using Galvor.Bootstrap.Dialogs.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Auth;

/// <summary>The sign-in facade's dialog and fader, built in code in the dialogs' look.</summary>
public static class GalvorAuthTemplates
{
    /// <summary>A panel with <paramref name="rows"/> provider rows, a close button, a fader area that closes it, and the back key.</summary>
    public static GalvorAuthDialog BuildDialog(EngineHost host, int rows = 3)
    {
        ArgumentNullException.ThrowIfNull(host);
        var skin = DialogSkin.Of(host);
        var root = host.CreateTemplate(nameof(GalvorAuthDialog));
        DialogAnimations.Attach(root, DialogAnimations.Fade("GalvorAuthDialogFade", DialogParts.FadeSeconds, 0.85f));
        root.GetComponent<DialogMotion>()!.Alpha = 0f;
        var animator = root.AddComponent<GalvorAuthBoolAnimator>();

        var area = DialogParts.SpriteChild(root, "FaderArea", skin.Pixel, new Vector2(400f, 400f), new Color(0f, 0f, 0f, 0f), DialogParts.PanelOrder - 1, sliced: false);
        area.AddComponent<DialogHitArea>().Size = skin.Pixel.Size;
        var closeFader = area.AddComponent<Galvor.Bootstrap.Dialogs.Common.DialogUIButton>();

        var size = new Vector2(10f, 2.6f + (rows * 1.5f));
        DialogParts.Panel(root, size);
        for (var i = 0; i < rows; i++)
        {
            var button = DialogParts.Button(root, "Provider" + i, new Vector2(8f, DialogParts.ButtonHeight), Color.White, out var label, DialogSkin.Ink);
            button.Transform.LocalPosition = new Vector3(0.4f, (size.Y * 0.5f) - 1.6f - (i * 1.5f), 0f);
            var icon = DialogParts.SpriteChild(button.SceneObject, "Icon", skin.Dot, new Vector2(0.8f, 0.8f), Color.White, DialogParts.LabelOrder, sliced: false);
            icon.Transform.LocalPosition = new Vector3(-3.4f, 0f, 0f);
            var row = button.SceneObject.AddComponent<GalvorAuthProviderButton>();
            row.Setup(button, icon.GetComponent<SpriteRenderer>(), button.SceneObject.GetComponent<DialogGraphic>(), label);
        }

        var close = DialogParts.CloseButton(root, size);
        var back = root.AddComponent<BackButtonListener>();
        var dialog = root.AddComponent<GalvorAuthDialog>();
        dialog.Setup(animator, close, closeFader, back);
        return dialog;
    }

    /// <summary>A dark veil that fades in and out.</summary>
    public static GalvorAuthFader BuildFader(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var skin = DialogSkin.Of(host);
        var root = host.CreateTemplate(nameof(GalvorAuthFader));
        DialogAnimations.Attach(root, DialogAnimations.Fade("GalvorAuthFaderFade", DialogParts.FadeSeconds, 1f));
        root.GetComponent<DialogMotion>()!.Alpha = 0f;
        DialogParts.SpriteChild(root, "Veil", skin.Pixel, new Vector2(400f, 400f), DialogSkin.Dim, DialogParts.PanelOrder - 2, sliced: false);
        return root.AddComponent<GalvorAuthFader>();
    }

    /// <summary>The label of a provider row, for tests and tools.</summary>
    public static TextRenderer? LabelOf(GalvorAuthProviderButton button) => button.GetComponentInChildren<TextRenderer>(includeInactive: true);
}
