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

    private const int PanelOrder = 0;
    private const int WidgetOrder = 10;
    private const int LabelOrder = 20;
    private const float ButtonHeight = 1.25f;
    private const float CloseSize = 1.2f;
    private const float FadeSeconds = 0.25f;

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
        var animator = FadeRoot(root, FadeSeconds * 0.8f, 1f);
        var veil = SpriteChild(root, "Veil", skin.Pixel, new Vector2(400f, 400f), color ?? DialogSkin.Dim, PanelOrder, sliced: false);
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
        var picture = SpriteChild(view.SceneObject, "Picture", DialogSkin.Of(host).Pixel, new Vector2(400f, 400f), Color.White, PanelOrder - 1, sliced: false);
        picture.GetComponent<SpriteRenderer>()!.SharedMaterial = material;
        view.SceneObject.AddComponent<DialogBlurView>().ImageMaterial = material;
        return view;
    }

    /// <summary>The loading overlay: three dots turning in the middle of the window.</summary>
    public static DialogLoadingView BuildLoading(EngineHost host)
    {
        var skin = DialogSkin.Of(host);
        var root = host.CreateTemplate("DialogLoading");
        var animator = FadeRoot(root, FadeSeconds, 0.8f);
        var spinner = host.CreateObject("Spinner", root.Transform);
        spinner.AddComponent<DialogSpinner>();
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var dot = SpriteChild(spinner, "Dot" + i, skin.Dot, new Vector2(0.32f, 0.32f), new Color(1f, 1f, 1f, 0.25f + (0.75f * i / 7f)), WidgetOrder, sliced: false);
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
        var animator = FadeRoot(root, FadeSeconds, 0.85f);
        root.AddComponent<ParentalDialogAnimator>().Animator = animator;

        var content = host.CreateObject("Content", root.Transform);
        DialogAnimations.Attach(content, DialogAnimations.Shake("ParentalFail"));
        var fail = content.AddComponent<TriggerAnimator>();
        Panel(content, new Vector2(11f, 7f));

        var texts = host.CreateObject("Texts", content.Transform);
        texts.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        DialogAnimations.Attach(texts, DialogAnimations.Swap("ParentalSuccess", "Question", "FullAnswer"));
        var success = texts.AddComponent<TriggerAnimator>();
        var question = TextChild(texts, "Question", "", 1.3f, DialogSkin.Ink, new Vector2(9f, 1.8f), TextAlignment.MiddleCenter, LabelOrder);
        question.SceneObject.AddComponent<DialogMotion>();
        var fullAnswer = TextChild(texts, "FullAnswer", "", 1.3f, DialogSkin.Success, new Vector2(9f, 1.8f), TextAlignment.MiddleCenter, LabelOrder);
        fullAnswer.SceneObject.AddComponent<DialogMotion>().Alpha = 0f;

        var answers = host.CreateObject("Answers", content.Transform);
        answers.Transform.LocalPosition = new Vector3(0f, -1.3f, 0f);
        var factory = answers.AddComponent<ParentalDialogAnswerViewFactory>();
        factory.Spacing = 2.3f;
        factory.AnswerPrefab = BuildParentalAnswer(host, root);

        var close = CloseButton(content, new Vector2(11f, 7f));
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
        var animator = FadeRoot(root, 0.2f, 0.6f);
        var buttonObject = SpriteChild(root, "Button", skin.Rounded, new Vector2(1.8f, 1.8f), DialogSkin.Answer, WidgetOrder, sliced: true);
        buttonObject.AddComponent<DialogHitArea>().Size = new Vector2(1.8f, 1.8f);
        var button = buttonObject.AddComponent<DialogUIButton>();
        var label = TextChild(buttonObject, "Label", "", 1.1f, DialogSkin.Ink, new Vector2(1.7f, 1.7f), TextAlignment.MiddleCenter, LabelOrder);
        var view = root.AddComponent<ParentalDialogAnswerView>();
        view.Setup(label, button, animator);
        return view;
    }

    /// <summary>The message dialog: title, message, a row of buttons from the payload and a close button.</summary>
    public static SceneObject BuildMessageDialog(EngineHost host)
    {
        var root = host.CreateTemplate(nameof(MessageDialog));
        var animator = FadeRoot(root, FadeSeconds, 0.85f);
        root.AddComponent<DialogAnimator>().Animator = animator;
        var size = new Vector2(12f, 6.6f);
        Panel(root, size);
        var title = TextChild(root, "Title", "", 0.75f, DialogSkin.Ink, new Vector2(9.6f, 1.1f), TextAlignment.MiddleCenter, LabelOrder);
        title.Transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        var message = TextChild(root, "Message", "", 0.5f, DialogSkin.Ink, new Vector2(10.4f, 2.4f), TextAlignment.MiddleCenter, LabelOrder);
        message.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);

        var buttons = host.CreateObject("Buttons", root.Transform);
        buttons.Transform.LocalPosition = new Vector3(0f, -2.05f, 0f);
        var factory = buttons.AddComponent<MessageDialogButtonFactory>();
        var prototypes = host.CreateObject("ButtonTemplates", root.Transform);
        prototypes.SetActive(false);
        factory.AddPrototype(MessageButton(prototypes, ButtonType.Default, DialogSkin.ButtonDefault));
        factory.AddPrototype(MessageButton(prototypes, ButtonType.Green, DialogSkin.ButtonGreen));
        factory.AddPrototype(MessageButton(prototypes, ButtonType.Red, DialogSkin.ButtonRed));

        var close = CloseButton(root, size);
        root.AddComponent<MessageDialog>().Setup(title, message, factory, close);
        return root;
    }

    /// <summary>The feedback form: an e-mail field, a message field, a send button and a close button.</summary>
    public static SceneObject BuildFeedbackDialog(EngineHost host)
    {
        var root = host.CreateTemplate(nameof(FeedbackDialog));
        var animator = FadeRoot(root, FadeSeconds, 0.85f);
        root.AddComponent<DialogAnimator>().Animator = animator;
        var size = new Vector2(13f, 8.8f);
        Panel(root, size);
        var title = TextChild(root, "Title", "", 0.7f, DialogSkin.Ink, new Vector2(10f, 1f), TextAlignment.MiddleCenter, LabelOrder);
        title.Transform.LocalPosition = new Vector3(0f, 3.35f, 0f);
        Localize(title, "FeedbackDialog/Title", "Напишите нам");

        var email = InputField(root, "Email", new Vector2(11f, 1.25f), new Vector3(0f, 2.0f, 0f), "FeedbackDialog/Email", "Ваш e-mail", multiline: false);
        email.MaxLength = 254;
        var message = InputField(root, "Message", new Vector2(11f, 3.0f), new Vector3(0f, -0.35f, 0f), "FeedbackDialog/Message", "Сообщение", multiline: true);
        message.MaxLength = 2000;

        var ok = Button(root, "Send", new Vector2(4.2f, ButtonHeight), DialogSkin.ButtonGreen, out var okLabel);
        ok.Transform.LocalPosition = new Vector3(0f, -3.1f, 0f);
        Localize(okLabel, "FeedbackDialog/Send", "Отправить");
        var close = CloseButton(root, size);
        root.AddComponent<FeedbackDialog>().Setup(email, message, close, ok);
        return root;
    }

    private static BoolAnimator FadeRoot(SceneObject root, float seconds, float fromScale)
    {
        DialogAnimations.Attach(root, DialogAnimations.Fade(root.Name + "Fade", seconds, fromScale));
        root.GetComponent<DialogMotion>()!.Alpha = 0f;
        return root.AddComponent<BoolAnimator>();
    }

    private static void Panel(SceneObject parent, Vector2 size)
    {
        var panel = SpriteChild(parent, "Panel", DialogSkin.Of(parent.Host).Panel, size, Color.White, PanelOrder, sliced: true);

        // Taps on the panel stay on the dialog: they must not reach the dimming layer below as a dismissal.
        panel.AddComponent<DialogHitArea>().Size = size;
    }

    private static DialogButton CloseButton(SceneObject parent, Vector2 panelSize)
    {
        var close = Button(parent, "Close", new Vector2(CloseSize, CloseSize), DialogSkin.ButtonRed, out var label);
        close.Transform.LocalPosition = new Vector3((panelSize.X * 0.5f) - 0.45f, (panelSize.Y * 0.5f) - 0.45f, 0f);
        label.Text = "×";
        label.FontSize = 1.0f;
        return close;
    }

    private static MessageDialogButton MessageButton(SceneObject parent, ButtonType type, Color color)
    {
        var button = Button(parent, type + "Button", new Vector2(3.0f, ButtonHeight), color, out var label);
        var messageButton = button.SceneObject.AddComponent<MessageDialogButton>();
        messageButton.ButtonType = type;
        messageButton.Setup(label, button);
        return messageButton;
    }

    private static DialogUIButton Button(SceneObject parent, string name, Vector2 size, Color color, out TextRenderer label)
    {
        var skin = DialogSkin.Of(parent.Host);
        var holder = SpriteChild(parent, name, skin.Rounded, size, color, WidgetOrder, sliced: true);

        // The hit area is a little larger than the drawing, as fingers land near edges.
        holder.AddComponent<DialogHitArea>().Size = size + new Vector2(0.15f, 0.15f);
        label = TextChild(holder, "Label", "", 0.55f, Color.White, size - new Vector2(0.2f, 0.1f), TextAlignment.MiddleCenter, LabelOrder);
        return holder.AddComponent<DialogUIButton>();
    }

    private static DialogInputField InputField(SceneObject parent, string name, Vector2 size, Vector3 position, string placeholderTerm, string placeholderText, bool multiline)
    {
        var skin = DialogSkin.Of(parent.Host);
        var frame = SpriteChild(parent, name, skin.Rounded, size, new Color(0.8f, 0.78f, 0.74f, 1f), WidgetOrder, sliced: true);
        frame.Transform.LocalPosition = position;
        frame.AddComponent<DialogHitArea>().Size = size;
        var fill = SpriteChild(frame, "Fill", skin.Rounded, size - new Vector2(0.12f, 0.12f), DialogSkin.FieldFill, WidgetOrder + 1, sliced: true);
        _ = fill;
        var alignment = multiline ? TextAlignment.TopLeft : TextAlignment.MiddleLeft;
        var textBox = size - new Vector2(0.6f, multiline ? 0.5f : 0.2f);
        var text = TextChild(frame, "Text", "", 0.5f, DialogSkin.Ink, textBox, alignment, LabelOrder);
        text.WordWrap = multiline;
        var placeholder = TextChild(frame, "Placeholder", "", 0.5f, DialogSkin.Muted, textBox, alignment, LabelOrder);
        placeholder.WordWrap = multiline;
        Localize(placeholder, placeholderTerm, placeholderText);
        var field = frame.AddComponent<DialogInputField>();
        field.Multiline = multiline;
        field.Setup(text, placeholder, frame.GetComponent<DialogGraphic>()!);
        return field;
    }

    private static void Localize(TextRenderer label, string term, string defaultText)
    {
        var text = label.SceneObject.AddComponent<DialogText>();
        text.Term = term;
        text.DefaultText = defaultText;
    }

    private static SceneObject SpriteChild(SceneObject parent, string name, Sprite sprite, Vector2 size, Color color, int order, bool sliced)
    {
        var child = parent.Host.CreateObject(name, parent.Transform);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        if (sliced)
        {
            renderer.DrawMode = SpriteDrawMode.Sliced;
            renderer.Size = size;
        }
        else
        {
            child.Transform.LocalScale = new Vector3(size.X / sprite.Size.X, size.Y / sprite.Size.Y, 1f);
        }

        child.AddComponent<DialogGraphic>().Color = color;
        return child;
    }

    private static TextRenderer TextChild(SceneObject parent, string name, string text, float fontSize, Color color, Vector2 box, TextAlignment alignment, int order)
    {
        var child = parent.Host.CreateObject(name, parent.Transform);
        var renderer = child.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.FontSize = fontSize;
        renderer.RectSize = box;
        renderer.Alignment = alignment;
        renderer.WordWrap = true;
        renderer.SortingOrder = order;
        child.AddComponent<DialogGraphic>().Color = color;
        return renderer;
    }
}
