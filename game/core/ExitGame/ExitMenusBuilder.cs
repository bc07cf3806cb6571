using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Auth;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Scenarios.Base;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>
/// Builds the two exit menus on the frame's screen: the mini-games' door button in the top left
/// corner, which turns into a "back" arrow on the first tap, with its yes/no popup over a dimmed
/// screen; and the reward scenes' back button, which leaves at once.
/// </summary>
public static class ExitMenusBuilder
{
    public const float ButtonPixels = 150f;
    public const string DoorPicture = "Pictures/ui/button_exit";
    public const string BackPicture = "Pictures/ui/button_back";
    public const string PanelPicture = "Pictures/ui/dialog_panel";
    public const string HomePicture = "Pictures/ui/exit_home";
    public const string YesPicture = "Pictures/ui/button_ok";
    public const string NoPicture = "Pictures/ui/button_close";

    private const int ButtonOrder = 400;
    private const int PopupOrder = 500;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Corner = new(110f, -110f);

    /// <summary>Both menus under <paramref name="parent"/>, the mini-game menu first.</summary>
    public static IReadOnlyList<BaseExitMenu> Build(EngineHost host, Transform parent) => [MiniGameMenu(host, parent), InstantMenu(host, parent)];

    public static ExitMenuView MiniGameMenu(EngineHost host, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var menu = host.CreateObject(ExitMenuTypes.MiniGameExitMenu, parent).AddComponent<ExitMenuView>();
        menu.ExitButton = DoorButton(host, menu.Transform);
        menu.ExitMenuView = Popup(host, menu.Transform);
        menu.SceneObject.AddComponent<BackButtonListener>();
        return menu;
    }

    public static ExitMenuInstant InstantMenu(EngineHost host, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var menu = host.CreateObject(ExitMenuTypes.InstantExitMenu, parent).AddComponent<ExitMenuInstant>();
        var events = ShellViews.Button(host, "InstantExitButton", menu.Transform, ButtonPixels, TopLeft, Corner, BackPicture, ButtonOrder);
        ShellViews.Visibility(events.SceneObject, "InstantExitButton");
        var button = events.SceneObject.AddComponent<InstantExitMenuButton>();
        button.Button = events;
        menu.ExitButton = button;
        menu.ExitMenuView = host.CreateObject("InstantExitView", menu.Transform).AddComponent<InstantExitMenuView>();
        menu.SceneObject.AddComponent<BackButtonListener>();
        return menu;
    }

    private static ExitMenuButton DoorButton(EngineHost host, Transform parent)
    {
        var rect = ShellViews.Rect(host, "ExitButton", parent, new Vector2(ButtonPixels), TopLeft, Corner);
        rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
        ShellViews.Visibility(rect.SceneObject, "ExitButton");
        var look = host.CreateObject(ShellViews.LookPath, rect.Transform);
        var icon = host.CreateObject("Icon", look.Transform);
        foreach (var (name, address) in new[] { ("Door", DoorPicture), ("Arrow", BackPicture) })
        {
            var part = host.CreateObject(name, icon.Transform);
            part.AddComponent<Control>();
            ShellViews.Picture(host, "Picture", part.Transform, address, ButtonPixels, ButtonOrder);
        }

        ShellAnimations.Attach(icon, IconLooks());
        var iconAnimator = icon.AddComponent<ExitIconAnimator>();
        var button = rect.SceneObject.AddComponent<ExitMenuButton>();
        button.IconAnimator = iconAnimator;
        return button;
    }

    private static ExitMenuPopup Popup(EngineHost host, Transform parent)
    {
        var rect = ShellViews.Stretch(host, "ExitPopup", parent);
        ShellViews.Solid(host, "Dim", rect.Transform, new Color(0.1f, 0.1f, 0.18f, 0.55f), PopupOrder);
        var look = host.CreateObject(ShellViews.LookPath, rect.Transform);
        ShellViews.Picture(host, "Panel", look.Transform, PanelPicture, 620f, PopupOrder + 1);
        var home = ShellViews.Picture(host, "Home", look.Transform, HomePicture, 300f, PopupOrder + 2);
        home.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var yes = PopupButton(host, "Yes", rect.Transform, look.Transform, new Vector2(-130f, -170f), YesPicture);
        var no = PopupButton(host, "No", rect.Transform, look.Transform, new Vector2(130f, -170f), NoPicture);

        // The dimmed screen takes every other tap, so nothing of the frozen scene can be touched
        // through it; it comes after the buttons, which win the hits they share with it.
        ShellViews.Stretch(host, "Blocker", rect.Transform).SceneObject.AddComponent<LayoutRectPointerEvents>().Animation = LayoutRectPointerEventsAnimations.None;
        ShellViews.Visibility(rect.SceneObject, "ExitPopup", 0.35f, 0.5f);
        var popup = rect.SceneObject.AddComponent<ExitMenuPopup>();
        popup.YesButton = yes;
        popup.NoButton = no;
        return popup;
    }

    /// <summary>A button of the popup; it sits under the popup's look, so it grows and shrinks with the panel.</summary>
    private static LayoutRectPointerEvents PopupButton(EngineHost host, string name, Transform popup, Transform look, Vector2 offset, string address)
    {
        var button = ShellViews.Button(host, name, popup, 190f, new Vector2(0.5f), offset, address, PopupOrder + 3);
        button.Transform.SetParent(look, worldPositionStays: false);
        button.GetComponent<LayoutRect>()!.LossyScale = true;
        return button;
    }

    /// <summary>
    /// The icon's looks on the bool "Back": "Normal" shows the door, "Back" the arrow, beating gently
    /// so the child sees that the next tap leaves; the turns between them cross-fade.
    /// </summary>
    private static AnimatorController IconLooks()
    {
        const float turn = 0.2f;
        var controller = new AnimatorController("ExitIcon");
        controller.AddParameter("Back", AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        var normal = layer.AddState("Normal", Looks("normal", 0.1f, AnimationCurve.Constant(0f, 0.1f, 0f), AnimationCurve.Constant(0f, 0.1f, 1f), loop: true));
        var turning = layer.AddState("Turning", Looks("turning", turn, AnimationCurve.Linear(0f, 0f, turn, 1f), new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(turn * 0.5f, 1.15f), new Keyframe(turn, 1f)), loop: false));
        var back = layer.AddState("Back", Looks("back", 0.8f, AnimationCurve.Constant(0f, 0.8f, 1f), new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.1f), new Keyframe(0.8f, 1f)), loop: true));
        var returning = layer.AddState("Returning", Looks("returning", turn, AnimationCurve.Linear(0f, 1f, turn, 0f), AnimationCurve.Constant(0f, turn, 1f), loop: false));
        layer.DefaultState = normal;
        normal.AddTransition(turning).AddCondition(AnimatorConditionMode.If, 0f, "Back");
        turning.AddTransition(back).WithExitTime(1f);
        back.AddTransition(returning).AddCondition(AnimatorConditionMode.IfNot, 0f, "Back");
        returning.AddTransition(normal).WithExitTime(1f);
        returning.AddTransition(turning).AddCondition(AnimatorConditionMode.If, 0f, "Back");
        return controller;
    }

    /// <summary>How far the arrow has replaced the door (0 door, 1 arrow), and the icon's beat.</summary>
    private static AnimationClip Looks(string name, float seconds, AnimationCurve arrow, AnimationCurve beat, bool loop)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = loop };
        clip.SetCurve<Control>("Arrow", nameof(Control.Blend), arrow);
        var door = new AnimationCurve();
        foreach (var key in arrow.Keys)
        {
            door.AddKey(key.Time, 1f - key.Value);
        }

        clip.SetCurve<Control>("Door", nameof(Control.Blend), door);
        ShellAnimations.SetScale(clip, "", beat);
        return clip;
    }
}
