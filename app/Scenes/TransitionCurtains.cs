using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.App.Scenes;

/// <summary>
/// The scene transitions, built in code as templates: a coloured panel of the game's palette with
/// a few round dots (and the game's name on the logo curtain) that fades or slides over the screen.
/// Each carries the bool animator contract: the bool "Visible" moves it through "Showing" to
/// "Visible" (covering) and through "Hiding" to "Hidden", on unscaled time, because a switch may
/// start while the exit menu holds the game's time at 0.
/// </summary>
public static class TransitionCurtains
{
    public const string LogoId = "Logo";
    public const string SlideId = "TransitionRR";
    public const string SortingLayer = "Transitions";

    public static readonly Color Sunny = new(1f, 0.84f, 0.36f);
    public static readonly Color Mint = new(0.47f, 0.8f, 0.71f);
    public static readonly Color Berry = new(0.93f, 0.38f, 0.42f);
    public static readonly Color Leaf = new(0.44f, 0.75f, 0.4f);
    public static readonly Color Ink = new(0.17f, 0.29f, 0.55f);
    public static readonly Color Cloud = new(1f, 1f, 1f);

    private const float Seconds = 0.45f;

    /// <summary>The logo curtain: a sunny panel with the game's name, fading in and out.</summary>
    public static SceneObject Logo(EngineHost host) =>
        Build(host, LogoId, CurtainMotion.Fade, Sunny, GameApp.AppName, [Berry, Leaf, AppScenes.BootstrapBackground]);

    /// <summary>The menu curtain: a mint panel sliding in from the right and back out to it.</summary>
    public static SceneObject Slide(EngineHost host) =>
        Build(host, SlideId, CurtainMotion.SlideFromRight, Mint, null, [Sunny, Cloud, Berry]);

    /// <summary>The curtain for a switch whose transition is unknown: the sky of the start-up scene.</summary>
    public static SceneObject Default(EngineHost host) =>
        Build(host, "DefaultTransition", CurtainMotion.Fade, AppScenes.BootstrapBackground, null, [Sunny, Leaf, Berry]);

    private static SceneObject Build(EngineHost host, string name, CurtainMotion motion, Color panelColor, string? title, Color[] dots)
    {
        SortingLayers.Of(host).AddOverlay(SortingLayer);
        var root = host.CreateTemplate(name);
        var curtain = root.AddComponent<TransitionCurtain>();
        curtain.Motion = motion;

        var panel = host.CreateObject("Panel", root.Transform);
        var panelRenderer = panel.AddComponent<SpriteRenderer>();
        panelRenderer.Sprite = Sprite.Create(Solid(), new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);
        panelRenderer.Color = panelColor;
        Layer(panelRenderer, 0);
        curtain.Panel = panel.Transform;
        curtain.Parts.Add(panelRenderer);

        var content = host.CreateObject("Content", root.Transform);
        curtain.Content = content.Transform;
        var dotSprite = Sprite.Create(Disc(64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f);
        var dotsY = title is null ? 0f : -0.14f;
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = host.CreateObject("Dot" + (i + 1), content.Transform);
            dot.Transform.LocalPosition = new Vector3((i - ((dots.Length - 1) / 2f)) * 0.13f, dotsY, 0f);
            dot.Transform.LocalScale = new Vector3(0.08f, 0.08f, 1f);
            var renderer = dot.AddComponent<SpriteRenderer>();
            renderer.Sprite = dotSprite;
            renderer.Color = dots[i];
            Layer(renderer, 1);
            curtain.Parts.Add(renderer);
        }

        if (title is not null)
        {
            var label = host.CreateObject("Title", content.Transform);
            label.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
            var text = label.AddComponent<TextRenderer>();
            text.Text = title;
            text.FontSize = 0.2f;
            text.Color = Ink;
            text.Alignment = TextAlignment.MiddleCenter;
            text.WordWrap = false;
            Layer(text, 2);
            curtain.Parts.Add(text);
        }

        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.RuntimeAnimatorController = Controller(name);
        root.AddComponent<BoolAnimator>();
        return root;
    }

    /// <summary>Puts the part in front of the scenes; it starts switched off, as a hidden curtain, until the curtain first places it.</summary>
    private static void Layer(Renderer renderer, int order)
    {
        renderer.SortingLayerName = SortingLayer;
        renderer.SortingOrder = order;
        renderer.Enabled = false;
    }

    private static AnimatorController Controller(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", Hold("hidden", 0f));
        var showing = layer.AddState("Showing", Move("showing", 0f, 1f));
        var visible = layer.AddState("Visible", Hold("visible", 1f));
        var hiding = layer.AddState("Hiding", Move("hiding", 1f, 0f));
        hidden.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, "Visible");
        showing.AddTransition(visible).WithExitTime(1f);
        showing.AddTransition(hiding).AddCondition(AnimatorConditionMode.IfNot, 0f, "Visible");
        visible.AddTransition(hiding).AddCondition(AnimatorConditionMode.IfNot, 0f, "Visible");
        hiding.AddTransition(hidden).WithExitTime(1f);
        hiding.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, "Visible");
        return controller;
    }

    private static AnimationClip Hold(string name, float cover)
    {
        var clip = new AnimationClip(name) { Length = 1f, Loop = true };
        clip.SetCurve<TransitionCurtain>("", nameof(TransitionCurtain.Cover), AnimationCurve.Constant(0f, 1f, cover));
        return clip;
    }

    private static AnimationClip Move(string name, float from, float to)
    {
        var clip = new AnimationClip(name) { Length = Seconds };
        clip.SetCurve<TransitionCurtain>("", nameof(TransitionCurtain.Cover), AnimationCurve.EaseInOut(0f, from, Seconds, to));
        return clip;
    }

    private static Texture2D Solid()
    {
        var texture = new Texture2D(1, 1);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return texture;
    }

    /// <summary>A white disc with a soft edge.</summary>
    /// <summary>A white disc with a soft edge, to be tinted.</summary>
    internal static Texture2D Disc(int size)
    {
        var texture = new Texture2D(size, size);
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius, radius));
                var alpha = Math.Clamp(radius - distance, 0f, 1f);
                texture.SetPixel32(x, y, new Color32(255, 255, 255, (byte)(alpha * 255)));
            }
        }

        texture.FilterMode = FilterMode.Bilinear;
        texture.Apply();
        return texture;
    }
}
