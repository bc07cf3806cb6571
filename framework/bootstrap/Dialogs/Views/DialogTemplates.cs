using System.Numerics;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Content;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// The dialog templates, built in code: the parental gate, the message dialog, the feedback form,
/// the dimming layers and the loading overlay. Sizes are world units of the dialogs camera (10.8
/// units from the bottom of the window to the top); buttons are at least 1.25 units tall, about a
/// centimetre on a phone held sideways, so a finger hits them. <see cref="Register"/> puts the
/// dialog templates into a template catalogue under "Dialogs/{name}".
/// </summary>
public static class DialogTemplates
{
    public const string Group = "Dialogs";
    public const string AddressPattern = "Dialogs/{0}";

    // The bootstrap dialogs' buttons carry a slightly larger label than the other dialogs' ones.
    private const float ButtonLabelSize = 0.55f;

    public static readonly string[] DialogNames = [nameof(ParentalDialog), nameof(MessageDialog), nameof(FeedbackDialog)];

    /// <summary>Registers the dialog templates of <see cref="DialogNames"/> in the catalogue (whose group must be "Dialogs").</summary>
    public static TemplateCatalogue Register(TemplateCatalogue catalogue, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(host);
        catalogue.Register(Address(nameof(ParentalDialog)), () => BuildParentalDialog(host));
        catalogue.Register(Address(nameof(MessageDialog)), () => BuildMessageDialog(host));
        catalogue.Register(Address(nameof(FeedbackDialog)), () => BuildFeedbackDialog(host));
        return catalogue;
    }

    /// <summary>The named-content references of the registered dialog templates.</summary>
    public static DialogsAssetReference[] References() => [.. DialogNames.Select(name => new DialogsAssetReference(name, Address(name)))];

    public static string Address(string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, AddressPattern, name);

    /// <summary>The dimming layer: a dark veil over the whole window that catches every tap around the dialog above it.</summary>
    public static DialogBlackoutView BuildBlackout(EngineHost host, string name = "DialogBlackout", Color? color = null)
    {
        var skin = DialogSkin.Of(host);
        var root = host.CreateTemplate(name);
        var animator = DialogParts.FadeRoot(root, DialogParts.FadeSeconds * 0.8f, 1f);
        var veil = DialogParts.SpriteChild(root, "Veil", skin.Pixel, new Vector2(400f, 400f), color ?? DialogSkin.Dim, DialogParts.PanelOrder, sliced: false);
        veil.AddComponent<DialogHitArea>().Size = skin.Pixel.Size;
        var button = veil.AddComponent<DialogUIButton>();
        var view = root.AddComponent<DialogBlackoutView>();
        view.Button = button;
        view.Animator = animator;
        return view;
    }

    /// <summary>
    /// The blurred first backdrop: the captured scene, blurred, laid over the whole window under a
    /// lighter veil than the plain one, catching every tap as the plain one does. Its copies need the
    /// capture service bound.
    /// </summary>
    public static DialogBlackoutView BuildBlurBlackout(EngineHost host, string name = "DialogFirstBlackoutBlur")
    {
        var view = BuildBlackout(host, name, DialogSkin.BlurDim);
        var material = new Material(Shaders.EffectsViewTexture) { Name = name + "Picture" };
        var picture = DialogParts.SpriteChild(view.SceneObject, "Picture", DialogSkin.Of(host).Pixel, new Vector2(400f, 400f), Color.White, DialogParts.PanelOrder - 1, sliced: false);
        picture.GetComponent<SpriteRenderer>()!.SharedMaterial = material;
        view.SceneObject.AddComponent<DialogBlurView>().ImageMaterial = material;
        return view;
    }

    /// <summary>The loading overlay: three dots turning in the middle of the window.</summary>
    public static DialogLoadingView BuildLoading(EngineHost host)
    {
        var skin = DialogSkin.Of(host);
        var root = host.CreateTemplate("DialogLoading");
        var animator = DialogParts.FadeRoot(root, DialogParts.FadeSeconds, 0.8f);
        var spinner = host.CreateObject("Spinner", root.Transform);
        spinner.AddComponent<DialogSpinner>();
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var dot = DialogParts.SpriteChild(spinner, "Dot" + i, skin.Dot, new Vector2(0.32f, 0.32f), new Color(1f, 1f, 1f, 0.25f + (0.75f * i / 7f)), DialogParts.WidgetOrder, sliced: false);
            dot.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.7f, MathF.Sin(angle) * 0.7f, 0f);
        }

        var view = root.AddComponent<DialogLoadingView>();
        view.Animator = animator;
        return view;
    }

    /// <summary>The parental gate: the question, four answers in a row, a close button; a wrong answer shakes the panel, a right one shows the full sum.</summary>
    public static SceneObject BuildParentalDialog(EngineHost host)
    {
        var root = host.CreateTemplate(nameof(ParentalDialog));
        var animator = DialogParts.FadeRoot(root, DialogParts.FadeSeconds, 0.85f);
        root.AddComponent<ParentalDialogAnimator>().Animator = animator;

        var content = host.CreateObject("Content", root.Transform);
        DialogAnimations.Attach(content, DialogAnimations.Shake("ParentalFail"));
        var fail = content.AddComponent<TriggerAnimator>();
        DialogParts.Panel(content, new Vector2(11f, 7f));

        var texts = host.CreateObject("Texts", content.Transform);
        texts.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        DialogAnimations.Attach(texts, DialogAnimations.Swap("ParentalSuccess", "Question", "FullAnswer"));
        var success = texts.AddComponent<TriggerAnimator>();
        var question = DialogParts.Label(texts, "Question", "", 1.3f, DialogSkin.Ink, new Vector2(9f, 1.8f), TextAlignment.MiddleCenter);
        question.SceneObject.AddComponent<DialogMotion>();
        var fullAnswer = DialogParts.Label(texts, "FullAnswer", "", 1.3f, DialogSkin.Success, new Vector2(9f, 1.8f), TextAlignment.MiddleCenter);
        fullAnswer.SceneObject.AddComponent<DialogMotion>().Alpha = 0f;

        var answers = host.CreateObject("Answers", content.Transform);
        answers.Transform.LocalPosition = new Vector3(0f, -1.3f, 0f);
        var factory = answers.AddComponent<ParentalDialogAnswerViewFactory>();
        factory.Spacing = 2.3f;
        factory.AnswerPrefab = BuildParentalAnswer(host, root);

        var close = DialogParts.CloseButton(content, new Vector2(11f, 7f));
        var view = root.AddComponent<ParentalDialogView>();
        view.Setup(question, fullAnswer, close, fail, success, factory);
        root.AddComponent<ParentalDialog>();
        return root;
    }

    /// <summary>One answer of the gate: a big round-cornered key with a digit; kept inactive inside the gate's template.</summary>
    public static ParentalDialogAnswerView BuildParentalAnswer(EngineHost host, SceneObject gateTemplate)
    {
        var skin = DialogSkin.Of(host);
        var holder = host.CreateObject("AnswerTemplates", gateTemplate.Transform);
        holder.SetActive(false);
        var root = host.CreateObject("Answer", holder.Transform);
        var animator = DialogParts.FadeRoot(root, 0.2f, 0.6f);
        var buttonObject = DialogParts.SpriteChild(root, "Button", skin.Rounded, new Vector2(1.8f, 1.8f), DialogSkin.Answer, DialogParts.WidgetOrder, sliced: true);
        buttonObject.AddComponent<DialogHitArea>().Size = new Vector2(1.8f, 1.8f);
        var button = buttonObject.AddComponent<DialogUIButton>();
        var label = DialogParts.Label(buttonObject, "Label", "", 1.1f, DialogSkin.Ink, new Vector2(1.7f, 1.7f), TextAlignment.MiddleCenter);
        var view = root.AddComponent<ParentalDialogAnswerView>();
        view.Setup(label, button, animator);
        return view;
    }

    /// <summary>The message dialog: title, message, a row of buttons from the payload and a close button.</summary>
    public static SceneObject BuildMessageDialog(EngineHost host)
    {
        var root = DialogParts.DialogRoot(host, nameof(MessageDialog));
        var size = new Vector2(12f, 6.6f);
        DialogParts.Panel(root, size);
        var title = DialogParts.Label(root, "Title", "", 0.75f, DialogSkin.Ink, new Vector2(9.6f, 1.1f), TextAlignment.MiddleCenter);
        title.Transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        var message = DialogParts.Label(root, "Message", "", 0.5f, DialogSkin.Ink, new Vector2(10.4f, 2.4f), TextAlignment.MiddleCenter);
        message.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);

        var buttons = host.CreateObject("Buttons", root.Transform);
        buttons.Transform.LocalPosition = new Vector3(0f, -2.05f, 0f);
        var factory = buttons.AddComponent<MessageDialogButtonFactory>();
        var prototypes = host.CreateObject("ButtonTemplates", root.Transform);
        prototypes.SetActive(false);
        factory.AddPrototype(MessageButton(prototypes, ButtonType.Default, DialogSkin.ButtonDefault));
        factory.AddPrototype(MessageButton(prototypes, ButtonType.Green, DialogSkin.ButtonGreen));
        factory.AddPrototype(MessageButton(prototypes, ButtonType.Red, DialogSkin.ButtonRed));

        var close = DialogParts.CloseButton(root, size);
        root.AddComponent<MessageDialog>().Setup(title, message, factory, close);
        return root;
    }

    /// <summary>The feedback form: an e-mail field, a message field, a send button and a close button.</summary>
    public static SceneObject BuildFeedbackDialog(EngineHost host)
    {
        var root = DialogParts.DialogRoot(host, nameof(FeedbackDialog));
        var size = new Vector2(13f, 8.8f);
        DialogParts.Panel(root, size);
        var title = DialogParts.Label(root, "Title", "", 0.7f, DialogSkin.Ink, new Vector2(10f, 1f), TextAlignment.MiddleCenter);
        title.Transform.LocalPosition = new Vector3(0f, 3.35f, 0f);
        DialogParts.Localize(title, "FeedbackDialog/Title", "Напишите нам");

        var email = DialogParts.InputField(root, "Email", new Vector2(11f, 1.25f), new Vector3(0f, 2.0f, 0f), "FeedbackDialog/Email", "Ваш e-mail");
        email.MaxLength = 254;
        var message = DialogParts.InputField(root, "Message", new Vector2(11f, 3.0f), new Vector3(0f, -0.35f, 0f), "FeedbackDialog/Message", "Сообщение", multiline: true);
        message.MaxLength = 2000;

        var ok = Button(root, "Send", new Vector2(4.2f, DialogParts.ButtonHeight), DialogSkin.ButtonGreen, out var okLabel);
        ok.Transform.LocalPosition = new Vector3(0f, -3.1f, 0f);
        DialogParts.Localize(okLabel, "FeedbackDialog/Send", "Отправить");
        var close = DialogParts.CloseButton(root, size);
        root.AddComponent<FeedbackDialog>().Setup(email, message, close, ok);
        return root;
    }

    private static MessageDialogButton MessageButton(SceneObject parent, ButtonType type, Color color)
    {
        var button = Button(parent, type + "Button", new Vector2(3.0f, DialogParts.ButtonHeight), color, out var label);
        var messageButton = button.SceneObject.AddComponent<MessageDialogButton>();
        messageButton.ButtonType = type;
        messageButton.Setup(label, button);
        return messageButton;
    }

    private static DialogUIButton Button(SceneObject parent, string name, Vector2 size, Color color, out TextRenderer label)
    {
        var button = DialogParts.Button(parent, name, size, color, out label);
        label.FontSize = ButtonLabelSize;
        label.RectSize = size - new Vector2(0.2f, 0.1f);
        return button;
    }
}
