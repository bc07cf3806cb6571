using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>
/// Builds the end-of-game celebration on the frame's screen: the dimming layer, five winding paths
/// rising from below the bottom edge past the top (tall enough for a 4:3 screen), the bubble
/// template over the frames atlas, the factory, the spawner and the exit button in the bottom
/// right corner.
/// </summary>
public static class FinishGameBubblesBuilder
{
    public const string ExitPicture = "Pictures/ui/button_next";
    public const float BubblePixels = 220f;

    private const int DimOrder = 100;
    private const int BubbleOrder = 110;
    private const int ExitOrder = 130;

    // The spawner takes the paths in this order; jumping across the screen scatters the bubbles
    // instead of lining them up in a staircase.
    private static readonly float[] PathColumns = [0.5f, 0.12f, 0.69f, 0.31f, 0.88f];

    /// <summary>The parts the installer binds and the scenario uses.</summary>
    public sealed record Parts(
        FinishGameBubblesSpawnerScenario Scenario,
        FinishGameBubbleInstaller Installer,
        FinishGameBubblesSpawner Spawner,
        FinishGameBubblesFactory Factory,
        FinishGameBubblesBlackoutAnimator Blackout,
        FinishGameBubblesExitButton ExitButton);

    /// <summary>The celebration under <paramref name="parent"/>; the bubbles show <paramref name="atlas"/>.</summary>
    public static Parts Build(EngineHost host, Transform parent, FinishGameBubbleAtlas atlas, ControlsSystem controls)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(atlas);
        var root = ShellViews.Stretch(host, "FinishGame", parent);

        var blackoutRect = ShellViews.Stretch(host, "Blackout", root.Transform);
        ShellViews.Solid(host, "Dim", blackoutRect.Transform, new Color(0.16f, 0.12f, 0.34f, 0.62f), DimOrder);
        var blackout = ShellViews.Visibility<FinishGameBubblesBlackoutAnimator>(blackoutRect.SceneObject, "Blackout", 0.4f, 1f, unscaled: false, scalePath: null);

        // The button comes before the bubbles, so it wins the taps it shares with a bubble floating over it.
        var exitEvents = ShellViews.Button(host, "FinishExitButton", root.Transform, 170f, new Vector2(1f, 0f), new Vector2(-130f, 130f), ExitPicture, ExitOrder);
        var exitButton = exitEvents.SceneObject.AddComponent<FinishGameBubblesExitButton>();
        exitButton.VisibleAnimator = ShellViews.Visibility(exitEvents.SceneObject, "FinishExitButton", 0.35f, 0.4f, unscaled: false);
        exitButton.ExitButton = exitEvents;

        var spawnerRect = ShellViews.Stretch(host, "Spawner", root.Transform);
        for (var i = 0; i < PathColumns.Length; i++)
        {
            Path(host, spawnerRect.Transform, i);
        }

        var bubbles = host.CreateObject("Bubbles", spawnerRect.Transform);
        var factory = host.CreateObject("BubblesFactory", root.Transform).AddComponent<FinishGameBubblesFactory>();
        factory.Prototype = Template(host, atlas);
        factory.ChildRoot = bubbles.Transform;
        var spawner = spawnerRect.SceneObject.AddComponent<FinishGameBubblesSpawner>();
        spawner.Factory = factory;

        var scenario = root.SceneObject.AddComponent<FinishGameBubblesSpawnerScenario>();
        scenario.VisibleAnimator = blackout;
        scenario.BubblesSpawner = spawner;
        scenario.ExitButton = exitButton;

        var installer = root.SceneObject.AddComponent<FinishGameBubbleInstaller>();
        installer.BubblesFactory = factory;
        installer.BlackoutAnimator = blackout;
        installer.Spawner = spawner;
        installer.ExitButton = exitButton;
        installer.Controls = controls;
        return new Parts(scenario, installer, spawner, factory, blackout, exitButton);
    }

    /// <summary>A path from under the bottom edge to above the top, swaying left and right; every other one sways the other way.</summary>
    private static void Path(EngineHost host, Transform parent, int index)
    {
        var anchor = ShellViews.Rect(host, "Path" + index, parent, Vector2.Zero, new Vector2(PathColumns[index], 0f), Vector2.Zero);
        var spline = host.CreateObject("Spline", anchor.Transform).AddComponent<GalvorSpline>();
        var sway = (index % 2 == 0 ? 1f : -1f) * 1.1f;
        spline.SetPoints(
        [
            new GalvorSplinePoint(new Vector3(0f, -1.6f, 0f), GalvorSplinePointType.Spline),
            new GalvorSplinePoint(new Vector3(sway, 2.2f, 0f), GalvorSplinePointType.Spline),
            new GalvorSplinePoint(new Vector3(-sway, 6.6f, 0f), GalvorSplinePointType.Spline),
            new GalvorSplinePoint(new Vector3(sway * 0.6f, 11f, 0f), GalvorSplinePointType.Spline),
            new GalvorSplinePoint(new Vector3(0f, 16.2f, 0f), GalvorSplinePointType.Spline),
        ]);
    }

    /// <summary>
    /// The bubble template: a round tap area, the show and pop animation on its look, and the
    /// picture that mixes the plain bubble (the first plain frame) with the chosen frame.
    /// </summary>
    private static FinishGameBubble Template(EngineHost host, FinishGameBubbleAtlas atlas)
    {
        var root = host.CreateTemplate("FinishGameBubble");
        root.AddComponent<CircleCollider2D>().Radius = BubblePixels * 0.45f / 100f;
        root.AddComponent<LayoutCollider2DPointerEvents>().Animation = LayoutRectPointerEventsAnimations.None;
        root.AddComponent<Control>();
        ShellAnimations.Attach(root, Pop(), unscaled: false);
        var visible = root.AddComponent<BoolAnimator>();

        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        var picture = host.CreateObject("Picture", look.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = atlas.Sprite;
        renderer.SortingOrder = BubbleOrder;
        var mix = picture.AddComponent<GridMixSdf>();
        mix.Frame0 = new Vector2(0f, 3f);
        mix.MaterialProto = atlas.Material;
        ShellAnimations.Attach(picture, PictureMix(), unscaled: false);
        var image = picture.AddComponent<BoolAnimator>();

        var bubble = root.AddComponent<FinishGameBubble>();
        bubble.VisibleAnimator = visible;
        bubble.ImageAnimator = image;
        bubble.MixSdf = mix;
        return bubble;
    }

    /// <summary>The bubble grows in with a wobble; hiding, it bursts: a quick swell while it fades out.</summary>
    private static AnimatorController Pop()
    {
        var controller = ShellAnimations.Visibility("FinishGameBubble", 0.35f, ShellViews.LookPath, 0.2f);
        var hiding = controller.BaseLayer.FindState("Hiding")!;
        var burst = new AnimationClip("burst") { Length = 0.22f };
        burst.SetCurve<Control>("", nameof(Control.Blend), AnimationCurve.Linear(0f, 1f, 0.22f, 0f));
        burst.SetCurve<Control>("", nameof(Control.Visible), new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.22f, 0f)));
        ShellAnimations.SetScale(burst, ShellViews.LookPath, AnimationCurve.EaseInOut(0f, 1f, 0.22f, 1.45f));
        hiding.Motion = burst;
        return controller;
    }

    /// <summary>The picture phase: the mix amount of the atlas cells goes from the plain bubble to the frame and back.</summary>
    private static AnimatorController PictureMix()
    {
        const float seconds = 0.45f;
        return BoolAnimatorStates.Controller(
            "FinishGameBubblePicture",
            ShellAnimations.VisibleParameter,
            Mix("plain", 0.1f, AnimationCurve.Constant(0f, 0.1f, 0f), loop: true),
            Mix("showing", seconds, AnimationCurve.EaseInOut(0f, 0f, seconds, 1f), loop: false),
            Mix("picture", 0.1f, AnimationCurve.Constant(0f, 0.1f, 1f), loop: true),
            Mix("hiding", seconds, AnimationCurve.EaseInOut(0f, 1f, seconds, 0f), loop: false));
    }

    private static AnimationClip Mix(string name, float seconds, AnimationCurve amount, bool loop)
    {
        var clip = new AnimationClip(name) { Length = seconds, Loop = loop };
        clip.SetCurve<GridMixSdf>("", nameof(GridMixSdf.Amount), amount);
        return clip;
    }
}
