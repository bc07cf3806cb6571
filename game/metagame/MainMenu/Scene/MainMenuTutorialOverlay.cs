using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The first-launch tutorial's overlay over the whole menu: the dimming veil, which shows
/// everywhere but in the holes, the holes themselves (as many as the button with the most parts
/// needs), and the full-screen tap catcher inside the veil, which takes taps only while the veil
/// shows.
/// </summary>
public static class MainMenuTutorialOverlay
{
    public const string VeilPicture = "Pictures/ui/tutorial_overlay";

    /// <summary>Holes enough for every button the menu points at: the main screen's, a letter tile, a game tile.</summary>
    public const int MaskCount = 3;

    public static ClickButtonTutorial Build(EngineHost host, Transform parent, int order)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = ShellViews.Stretch(host, "FirstLaunchTutorial", parent);
        var veilObject = ShellViews.Stretch(host, "Veil", root.Transform).SceneObject;
        veilObject.AddComponent<Control>();
        var cover = host.CreateObject("Cover", veilObject.Transform);
        cover.AddComponent<ScreenCover>().ReferenceSize = new Vector2(1920f, 1920f);
        var veil = ShellViews.Picture(host, "Picture", cover.Transform, VeilPicture, 1920f, order);
        veil.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var fade = ShellViews.Visibility(veilObject, "FirstLaunchTutorial", 0.3f, 1f, unscaled: true, scalePath: null);

        var masks = new List<SpriteMask>();
        for (var i = 0; i < MaskCount; i++)
        {
            var mask = host.CreateObject($"Hole{i}", root.Transform);
            masks.Add(mask.AddComponent<SpriteMask>());
            mask.SetActive(false);
        }

        var blackout = ShellViews.TapCatcher(host, veilObject.Transform);

        // The hit test takes a node with a sorting group before the menu's, which have none.
        blackout.SceneObject.AddComponent<SortingGroup>().SortingOrder = order;

        var animator = root.SceneObject.AddComponent<FirstLaunchTutorialAnimator>();
        animator.Animator = fade;
        animator.Masks = masks;
        var tutorial = root.SceneObject.AddComponent<ClickButtonTutorial>();
        tutorial.Animator = animator;
        tutorial.Blackout = blackout;
        return tutorial;
    }
}
