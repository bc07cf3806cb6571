/*
 * Builds the templates of the five parents' popups in code and returns, for each, the component
 * that runs it. Every builder takes the root and the label parent ("look") from
 * ParentsViews.Popup, adds its labels and controls, and stores on the popup component the controls
 * that component works with. ParentsViews.Blocker follows the last control, so a new control
 * belongs before that call. Positions are reference pixels from the middle of the parent, and
 * where engine values are set directly here they are divided by 100.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Controls.Texts;
using Galvor.Core;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;
using Tumbli.MetaGame.RateUs;

namespace EduTumbli.MetaGame.Settings;

/// <summary>The templates of the popups the parents meet in the main menu: language, message and question, feedback, rating, and the loading screen.</summary>
public static class ParentsPopupTemplates
{
    /// <summary>
    /// RateUs centres the row on index 2, the middle of five, and RateUsPopup plays its second
    /// sound at index 3, so a different count means revisiting both.
    /// </summary>
    public const int StarCount = 5;

    public static IReadOnlyList<ScreenWithoutPayload> Build(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return [Language(host), Info(host), Feedback(host), RateUs(host), Loading(host)];
    }

    public static LanguagePopup Language(EngineHost host)
    {
        // The same size must go to Popup and to CloseButton, which sets the cross 40 pixels in
        // from the corner: here (360 - 40, 290 - 40) = (320, 250) from the middle. With two
        // different sizes the cross would leave the panel's corner.
        var panel = new Vector2(720f, 580f);
        var template = ParentsViews.Popup(host, nameof(LanguagePopup), panel, out var look);
        ParentsViews.CloseButton(host, template, panel).SceneObject.AddComponent<ClosePopupButton>();
        ParentsViews.Label(host, "Title", look, new Vector2(0f, 180f), "Settings/Language", "Язык", 56f);
        // Both toggles are given this one group, so it has to exist before LanguageToggle runs.
        var group = template.AddComponent<LayoutToggleGroup>();
        var popup = template.AddComponent<LanguagePopup>();
        popup.RuToggle = LanguageToggle(host, template.Transform, look, group, "Ru", -150f, "Русский");
        popup.EnToggle = LanguageToggle(host, template.Transform, look, group, "En", 150f, "English");
        ParentsViews.Blocker(host, template);
        return popup;
    }

    public static InfoPopup Info(EngineHost host)
    {
        var panel = new Vector2(900f, 700f);
        var template = ParentsViews.Popup(host, nameof(InfoPopup), panel, out var look);
        var popup = template.AddComponent<InfoPopup>();
        popup.CloseButton = ParentsViews.CloseButton(host, template, panel);
        // An empty term keeps Label from adding a DialogText, so these texts start blank and are
        // left to the popup that holds them. The width of 740 turns on word wrap in a rectangle of
        // 7.4 by 1.38 units (46 × 3 / 100).
        popup.InfoText = ParentsViews.Label(host, "Info", look, new Vector2(0f, 120f), "", "", 46f, 740f);
        popup.YesButton = ParentsViews.Button(host, "Yes", template.Transform, 160f, new Vector2(-150f, -110f), "button_ok");
        // The caption is a child of its button, so it moves with the button; its -115 counts from
        // the button's middle, which puts it at -225 from the popup's.
        popup.YesText = ParentsViews.Label(host, "YesText", popup.YesButton.Transform, new Vector2(0f, -115f), "", "", 36f);
        popup.NoButton = ParentsViews.Button(host, "No", template.Transform, 160f, new Vector2(150f, -110f), "button_close");
        popup.NoText = ParentsViews.Label(host, "NoText", popup.NoButton.Transform, new Vector2(0f, -115f), "", "", 36f);
        // At 160 wide this button spans -80 to 80, while Yes ends at -70 and No begins at 70. It
        // overlaps both by 10 pixels, so the pair and the single button are alternatives that do
        // not fit side by side.
        popup.SingleButton = ParentsViews.Button(host, "Single", template.Transform, 160f, new Vector2(0f, -110f), "button_ok");
        popup.SingleButtonText = ParentsViews.Label(host, "SingleText", popup.SingleButton.Transform, new Vector2(0f, -115f), "", "", 36f);
        ParentsViews.Blocker(host, template);
        return popup;
    }

    public static FeedbackPopup Feedback(EngineHost host)
    {
        var panel = new Vector2(1000f, 940f);
        var template = ParentsViews.Popup(host, nameof(FeedbackPopup), panel, out var look);
        ParentsViews.CloseButton(host, template, panel).SceneObject.AddComponent<ClosePopupButton>();
        ParentsViews.Label(host, "Title", look, new Vector2(0f, 370f), "Feedback/Title", "Напишите нам", 56f);
        var popup = template.AddComponent<FeedbackPopup>();
        ParentsViews.Label(host, "EmailLabel", look, new Vector2(0f, 290f), "Feedback/Email", "Ваш e-mail", 34f);
        // The box is 90 high around 215, so it spans 170 to 260 and leaves room for its label at
        // 290. The message box below spans -170 to 90 under the label at 125; a change of height
        // has to keep these gaps.
        popup.EmailField = Field(host, "Email", template.Transform, new Vector2(0f, 215f), new Vector2(780f, 90f));
        ParentsViews.Label(host, "MessageLabel", look, new Vector2(0f, 125f), "Feedback/Message", "Сообщение", 34f);
        popup.MessageField = Field(host, "Message", template.Transform, new Vector2(0f, -40f), new Vector2(780f, 260f));
        popup.SendButton = ParentsViews.Button(host, "Send", template.Transform, 130f, new Vector2(-90f, -310f), "button_feedback");
        ParentsViews.Label(host, "SendLabel", look, new Vector2(110f, -310f), "Feedback/Send", "Отправить", 38f);
        ParentsViews.Blocker(host, template);
        return popup;
    }

    public static RateUsPopup RateUs(EngineHost host)
    {
        var panel = new Vector2(900f, 760f);
        var template = ParentsViews.Popup(host, nameof(RateUsPopup), panel, out var look);
        var popup = template.AddComponent<RateUsPopup>();
        // The cross goes to the popup without a ClosePopupButton, because RateUsPopup subscribes
        // its own handler, which closes the popup and leaves the rating request unsettled.
        popup.CloseButton = ParentsViews.CloseButton(host, template, panel);
        ParentsViews.Label(host, "Question", look, new Vector2(0f, 230f), "RateUs/Question", "Вам нравится игра? Оцените её!", 46f, 560f);
        for (var i = 0; i < StarCount; i++)
        {
            // Indexes 0 to 4 give x = -260, -130, 0, 130 and 260. RateUsPopup lights the stars in
            // list order, so adding them from left to right is what makes them light up that way.
            popup.Stars.Add(Star(host, look, new Vector2((i - 2) * 130f, 60f), i));
        }

        popup.YesButton = ParentsViews.Button(host, "Yes", template.Transform, 160f, new Vector2(-150f, -140f), "button_ok");
        ParentsViews.Label(host, "YesText", popup.YesButton.Transform, new Vector2(0f, -115f), "RateUs/Yes", "Оценить", 36f);
        popup.NoButton = ParentsViews.Button(host, "No", template.Transform, 160f, new Vector2(150f, -140f), "button_feedback");
        ParentsViews.Label(host, "NoText", popup.NoButton.Transform, new Vector2(0f, -115f), "RateUs/No", "Написать нам", 36f);
        ParentsViews.Blocker(host, template);
        return popup;
    }

    /// <summary>
    /// Has no button or close cross, so the parent cannot dismiss it; the code that pushes it has
    /// to close it, as RateUsPopup does in a finally block.
    /// </summary>
    public static LoadingScreen Loading(EngineHost host)
    {
        var template = ParentsViews.Popup(host, nameof(LoadingScreen), new Vector2(560f, 300f), out var look);
        ParentsViews.Label(host, "Wait", look, Vector2.Zero, "Settings/Wait", "Подождите…", 48f);
        ParentsViews.Blocker(host, template);
        return template.AddComponent<LoadingScreen>();
    }

    private static LayoutToggle LanguageToggle(EngineHost host, Transform parent, Transform look, LayoutToggleGroup group, string name, float x, string text)
    {
        var toggle = ParentsViews.Toggle(host, name, parent, new Vector2(x, 0f), 170f, ParentsViews.Ui + "button_ok", ParentsViews.Ui + "button_blank");
        toggle.ToggleGroup = group;
        // The language names carry no term, so each reads the same whatever the interface language
        // is. The label hangs under "look" rather than the toggle, so it repeats the toggle's x to
        // stay beneath it.
        ParentsViews.Label(host, name + "Label", look, new Vector2(x, -130f), "", text, 40f);
        return toggle;
    }

    private static BoolAnimator Star(EngineHost host, Transform look, Vector2 at, int index)
    {
        var star = host.CreateObject($"Star{index}", look);
        star.Transform.LocalPosition = new Vector3(at / 100f, 0f);
        ShellViews.Picture(host, "Empty", star.Transform, ParentsViews.Ui + "star_empty", 120f, ParentsViews.Order + 3);
        // The lit picture draws one order above the empty one and has its own object, since the
        // animator returned below belongs to "Lit" alone. The empty star is its sibling and stays
        // in place underneath.
        var lit = host.CreateObject("Lit", star.Transform);
        var litLook = host.CreateObject(ShellViews.LookPath, lit.Transform);
        ShellViews.Picture(host, "Picture", litLook.Transform, ParentsViews.Ui + "star", 120f, ParentsViews.Order + 4);
        return ShellViews.Visibility(lit, $"Star{index}", 0.25f, 0.3f);
    }

    private static LayoutRectInputField Field(EngineHost host, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rect = ShellViews.Rect(host, name, parent, size, new Vector2(0.5f), at);
        rect.SceneObject.AddComponent<Control>();
        ShellViews.Solid(host, "Box", rect.Transform, new Color(1f, 1f, 1f, 1f), ParentsViews.Order + 2);
        var text = ParentsViews.Label(host, "Text", rect.Transform, Vector2.Zero, "", "", 36f, size.X - 40f);
        // Replaces the three-line rectangle Label made from the font size with one that leaves 20
        // pixels on every side of the box: 780 × 90 becomes 7.4 by 0.5 units, and 780 × 260
        // becomes 7.4 by 2.2. The word wrap that Label turned on for a positive width stays on.
        text.RectSize = (size - new Vector2(40f)) / 100f;
        text.Alignment = TextAlignment.TopLeft;
        var input = rect.SceneObject.AddComponent<TextInputField>();
        input.TextComponent = text;
        // The layout field wraps the text input on the same object, so the input must have its
        // text component before it is handed over.
        var field = rect.SceneObject.AddComponent<LayoutRectInputField>();
        field.InputField = input;
        return field;
    }
}
