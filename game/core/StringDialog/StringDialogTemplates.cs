/*
 * Builds the string dialog's scene objects in code and wires them to its StringDialog component.
 * Dialog makes the root with its title, choice column and confirm button, stores the parts the
 * dialog needs in its fields and attaches the fade. Choice makes one row, which the toggle factory
 * keeps as its prototype. Fade, Pose and Ramp make the animation clips, which drive the Control
 * that sits beside the Animator on the root. The caller supplies the list that receives the row
 * prototype, while the dialog itself comes back as the return value.
 */
using System.Numerics;
using EduTumbli.GameCore.DebugMenu;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core;
using Galvor.Scenarios;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using static EduTumbli.GameCore.DebugMenu.DebugMenuParts;

namespace EduTumbli.GameCore;

/// <summary>The string dialog's template, in the debug menu's look: a panel with a title, the choices as rows with a switch, and a confirm button; it fades in and out on real time.</summary>
public static class StringDialogTemplates
{
    public static readonly Vector2 PanelSize = new(820f, 860f);
    /// <summary>
    /// Sets the row, the column's cell and the column's width, so these stay in step. The switch
    /// and label offsets inside Choice are plain numbers and have to be matched to a new width by
    /// hand.
    /// </summary>
    public static readonly Vector2 ChoiceSize = new(700f, 88f);

    /// <summary>
    /// The gap between rows: with rows 88 high each starts 104 below the last, so three choices
    /// take 3 * 88 + 2 * 16 = 296.
    /// </summary>
    public const float ChoiceSpacing = 16f;

    public const float FadeSeconds = 0.2f;

    public static StringDialog Dialog(EngineHost host, List<SceneObject> templates)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(templates);
        var root = host.CreateTemplate("StringDialog");
        Rect(root, PanelSize, new Vector2(0.5f, 0.5f));
        root.AddComponent<SortingGroup>().SortingOrder = 10;
        var control = root.AddComponent<Control>();
        (control.Visible, control.Interactive, control.Blend) = (false, false, 0f);
        Sliced(host, root.Transform, DebugMenuParts.Panel, 64f);
        var dialog = root.AddComponent<StringDialog>();
        // The title sits 860 / 2 - 85 = 345 above the panel's centre and is 820 - 120 = 700 wide,
        // the same width as a choice.
        dialog.title = Label(host, root.Transform, string.Empty, 46f, Ink, new Vector2(0f, (PanelSize.Y / 2f) - 85f), PanelSize.X - 120f);

        // The choices stand in one column from the top of their rectangle, which grows down to hold them.
        var choices = host.CreateObject("Choices", root.Transform);
        Rect(choices, new Vector2(ChoiceSize.X, ChoiceSize.Y), new Vector2(0.5f, 1f), new Vector2(0f, -150f)).Pivot = new Vector2(0.5f, 1f);
        choices.AddComponent<SortingGroup>().SortingOrder = 1;
        choices.AddComponent<LayoutGridGroup>().Parameters = new LayoutGridParameters
        {
            GridType = GridType.ConstantColumn,
            ColumnCount = 1,
            CellSize = ChoiceSize,
            Spacing = new Vector2(0f, ChoiceSpacing),
        };
        var factory = choices.AddComponent<DialogToggleFactory>();
        factory.Group = choices.AddComponent<LayoutToggleGroup>();
        factory.Prototype = Choice(host);
        // The prototype is created as a template of its own, outside the dialog's hierarchy, so
        // the caller has to receive it separately from the returned dialog.
        templates.Add(factory.Prototype.SceneObject);
        dialog.toggleFactory = factory;

        // The layout finds the tap on the confirm button; the dialog's own button hears it.
        var confirm = host.CreateObject("Confirm", root.Transform);
        Rect(confirm, new Vector2(130f, 130f), new Vector2(0.5f, 0f), new Vector2(0f, 100f));
        confirm.AddComponent<SortingGroup>().SortingOrder = 1;
        Picture(host, confirm.Transform, "Picture", Confirm, 130f);
        confirm.AddComponent<LayoutRectPointerEvents>().Animation = LayoutRectPointerEventsAnimations.None;
        dialog.complete = confirm.AddComponent<DialogUIButton>();

        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.RuntimeAnimatorController = Fade();
        dialog.visibleAnimator = root.AddComponent<BoolAnimator>();
        return dialog;
    }

    private static DialogToggle Choice(EngineHost host)
    {
        // Placed by its top-left corner in the column; its parts are laid out from its centre.
        var root = host.CreateTemplate("Choice");
        Rect(root, ChoiceSize, new Vector2(0f, 1f)).Pivot = new Vector2(0f, 1f);
        Sliced(host, root.Transform, Row, 32f);
        var centre = host.CreateObject("Centre", root.Transform);
        // Half the row's size, at 100 layout units to one scene unit: 700 / 200 = 3.5 to the right
        // and 88 / 200 = 0.44 down from the top-left pivot.
        centre.Transform.LocalPosition = new Vector3(ChoiceSize.X / 200f, -ChoiceSize.Y / 200f, 0f);
        var choice = root.AddComponent<DialogToggle>();
        choice.Toggle = root.AddComponent<LayoutToggle>();
        var look = root.AddComponent<DebugToggleLook>();
        look.On = Picture(host, centre.Transform, "On", ToggleOn, 140f, new Vector2(255f, 0f)).SceneObject;
        look.Off = Picture(host, centre.Transform, "Off", ToggleOff, 140f, new Vector2(255f, 0f)).SceneObject;
        // Set only after both pictures are assigned, so that the look has them when it is put to
        // off.
        look.SetValue(false, true);
        choice.Toggle.Animator = look;
        choice.Text = Label(host, centre.Transform, string.Empty, 34f, Ink, new Vector2(-90f, 0f), ChoiceSize.X - 260f, TextAlignment.MiddleLeft);
        return choice;
    }

    /// <summary>Shown: the panel's control visible, taking taps and fully blended in; hidden: none of that.</summary>
    private static AnimatorController Fade()
    {
        return BoolAnimatorStates.Controller("StringDialog", "Visible", Pose("hidden", 0f), Ramp("showing", 0f, 1f), Pose("visible", 1f), Ramp("hiding", 1f, 0f));
    }

    /// <summary>
    /// A resting state: the three properties are held at one value, 0 or 1, by a short looping
    /// clip.
    /// </summary>
    private static AnimationClip Pose(string name, float shown)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, Loop = true };
        clip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Constant(0f, 0.1f, shown));
        clip.SetCurve<Control>("", nameof(Control.Visible), AnimationCurve.Constant(0f, 0.1f, shown));
        clip.SetCurve<Control>("", nameof(Control.Interactive), AnimationCurve.Constant(0f, 0.1f, shown));
        return clip;
    }

    private static AnimationClip Ramp(string name, float from, float to)
    {
        var clip = new AnimationClip(name) { Length = FadeSeconds };
        clip.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.EaseInOut(0f, from, FadeSeconds, to));
        // Visible stays at 1 in both directions, because a panel hidden at the start of its
        // fade-out would vanish at once. Interactive stays at 0, so taps count only in the
        // "visible" pose and not during a fade.
        clip.SetCurve<Control>("", nameof(Control.Visible), AnimationCurve.Constant(0f, FadeSeconds, 1f));
        clip.SetCurve<Control>("", nameof(Control.Interactive), AnimationCurve.Constant(0f, FadeSeconds, 0f));
        return clip;
    }
}
