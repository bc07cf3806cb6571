/*
 * Creates the entry prototypes and registers each in the factory under its place type. Frame
 * builds what all of them share: the sorting group, the framed look, the tap area and the tutorial
 * button. Entry and Stage then add the preview, the texts and the lock that fit their view. The
 * order inside Entry matters, because the top look is raised and tinted before its later parts are
 * added.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The seven entry templates of the path. An entry is a round medallion holding the reward's
/// preview, with a lock while it is not earned; the bottom and top looks of a kind differ in their
/// rim, and a whole play is a small stage with its piece count.
/// </summary>
public static class RewardEntryTemplates
{
    public const string EntryPicture = "Pictures/ui/reward_entry";
    public const string StagePicture = "Pictures/ui/reward_stage";
    /// <summary>
    /// Picture sizes are in pixels at 100 to a unit, so an entry is 1.9 units across and a stage 3.
    /// The tap areas are derived from the same numbers and follow any change.
    /// </summary>
    private const float EntryPixels = 190f;
    private const float StagePixels = 300f;
    private const int Order = 130;

    /// <summary>How far above the bottom entries the top ones stand.</summary>
    private const float TopLift = 1.75f;

    private static readonly Color Ink = GamePalette.Ink;
    private static readonly Color TopTint = new(1f, 0.93f, 0.8f, 1f);

    /// <summary>
    /// Every place type except None gets a prototype; a new type needs its line here.
    /// </summary>
    public static void AddAll(EngineHost host, RewardEntryViewFactory factory)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(factory);
        factory.SetPrototype(RewardPlaceType.RewardTheatre, Stage(host));
        factory.SetPrototype(RewardPlaceType.RewardAudioItemBot, Entry<RewardEntryAudioItemView>(host, top: false));
        factory.SetPrototype(RewardPlaceType.RewardAudioItemTop, Entry<RewardEntryAudioItemView>(host, top: true));
        factory.SetPrototype(RewardPlaceType.RewardStickerItemBot, Entry<RewardEntryStickerItemView>(host, top: false));
        factory.SetPrototype(RewardPlaceType.RewardStickerItemTop, Entry<RewardEntryStickerItemView>(host, top: true));
        factory.SetPrototype(RewardPlaceType.RewardTheatreItemBot, Entry<RewardEntryTheatreItemView>(host, top: false));
        factory.SetPrototype(RewardPlaceType.RewardTheatreItemTop, Entry<RewardEntryTheatreItemView>(host, top: true));
    }

    private static T Entry<T>(EngineHost host, bool top)
        where T : RewardEntryPreviewView, new()
    {
        // The name joins the view's type and its look, as in RewardEntryAudioItemViewTop, so the
        // two templates of one view can be told apart.
        var (template, view, look) = Frame<T>(host, $"{typeof(T).Name}{(top ? "Top" : "Bot")}", EntryPixels, EntryPicture);
        if (top)
        {
            // Neighbours stand closer than their size, so the top look sits above the path line and the bottom one below it.
            for (var i = 0; i < template.Transform.ChildCount; i++)
            {
                template.Transform.GetChild(i).LocalPosition += new Vector3(0f, TopLift, 0f);
            }

            // The frame is still the only picture under the look here; the preview comes later and
            // keeps its own colours.
            look.GetComponentInChildren<SpriteRenderer>()!.Color = TopTint;
        }

        // The preview takes 62 % of the frame, 117.8 pixels or about 1.18 units. As a child of the
        // look it is raised along with it.
        view.Preview = Preview(host, look, EntryPixels * 0.62f, Vector2.Zero);
        if (view is RewardEntryAudioItemView audio)
        {
            // Sits just below the medallion, whose lower edge is at -0.95.
            audio.ProgressText = Label(host, look, new Vector3(0f, -1.15f, 0f));
        }

        // The lock hangs on the root and is added after the lift, so it must include the lift
        // itself: 1.75 - 0.55 = 1.2 for a top entry.
        Lock(host, template, view, new Vector3(0.62f, top ? TopLift - 0.55f : -0.55f, 0f));
        return view;
    }

    private static RewardEntryTheatreView Stage(EngineHost host)
    {
        var (template, view, look) = Frame<RewardEntryTheatreView>(host, nameof(RewardEntryTheatreView), StagePixels, StagePicture);
        view.Preview = Preview(host, look, StagePixels * 0.55f, new Vector2(0f, 0.1f));
        // The stage shows its progress as text only; no fill rectangle is set.
        var progress = template.AddComponent<RewardProgressView>();
        progress.ProgressText = Label(host, look, new Vector3(0f, -1.85f, 0f));
        view.RewardProgress = progress;
        Lock(host, template, view, new Vector3(1.1f, -1.05f, 0f));
        return view;
    }

    private static (SceneObject Template, T View, Transform Look) Frame<T>(EngineHost host, string name, float pixels, string picture)
        where T : RewardEntryView, new()
    {
        var template = host.CreateTemplate(name);
        // The group sorts an entry as one whole at 130, and the small orders inside (frame 0,
        // preview 1, lock 3, text 4) count only within it. Without it, the parts of overlapping
        // neighbours would mix.
        var group = template.AddComponent<SortingGroup>();
        group.SortingOrder = Order;
        var look = host.CreateObject(ShellViews.LookPath, template.Transform);
        ShellViews.Picture(host, "Frame", look.Transform, picture, pixels, 0);
        // The tap area is a sibling of the look, not a child, so scaling the look leaves the touch
        // size alone.
        var tap = host.CreateObject("Tap", template.Transform);
        var area = tap.AddComponent<LayoutWorldRect>();
        area.Size = new Vector2(pixels / 100f, pixels / 100f);
        var events = tap.AddComponent<LayoutRectPointerEvents>();
        var view = template.AddComponent<T>();
        view.Look = look.Transform;
        view.PointerEvents = [events];
        view.SortingGroups = [group];
        var button = template.AddComponent<MainMenuTutorialButton>();
        // The tutorial button listens to the same events as the view, so both react to one tap
        // area.
        button.ClickButton = events;
        button.TutorialTarget = tap.Transform;
        // Taken before Entry or Stage adds a preview, so the mask is the frame's renderer.
        button.Masks = [look.GetComponentInChildren<SpriteRenderer>()!];
        view.TutorialButton = button;
        return (template, view, look.Transform);
    }

    private static SpriteAutoFit Preview(EngineHost host, Transform parent, float pixels, Vector2 offset)
    {
        var preview = host.CreateObject("Preview", parent);
        preview.Transform.LocalPosition = new Vector3(offset, 0f);
        // The sprite is left unset; the fit holds the later picture within the given square.
        preview.AddComponent<SpriteRenderer>().SortingOrder = 1;
        var fit = preview.AddComponent<SpriteAutoFit>();
        fit.Size = new Vector2(pixels / 100f, pixels / 100f);
        return fit;
    }

    private static void Lock(EngineHost host, SceneObject template, RewardEntryView view, Vector3 at)
    {
        var badge = host.CreateObject("Lock", template.Transform);
        badge.Transform.LocalPosition = at;
        ShellViews.Picture(host, "Picture", badge.Transform, RewardMenuSceneBuilder.LockPicture, 80f, 3);
        // The view gets the whole object, so the badge and its picture are switched together.
        view.Lock = badge;
    }

    private static TextRenderer Label(EngineHost host, Transform parent, Vector3 at)
    {
        var label = host.CreateObject("Count", parent);
        label.Transform.LocalPosition = at;
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = 0.38f;
        text.Color = Ink;
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;
        text.SortingOrder = 4;
        return text;
    }
}
