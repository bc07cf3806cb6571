/*
 * Assembles one page template per call: a full-size rect, a scroll list, a visibility animator,
 * the screen component and a card factory. Build first makes the parts that are common to the page
 * types, then a switch on the screen's type adds the matching factory, whose cards go into that
 * same scroll list. RewardMenuSceneBuilder calls it for each typed page and passes the returned
 * screens on as navigation templates.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.Templates;
using Galvor.Controls.Layout;
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The template of a typed tab page: a sideways list of the page's cards under the tabs, made by
/// the page's card factory; the sticker page also has its count of stickers low in the middle.
/// </summary>
public static class RewardListScreenTemplate
{
    private static readonly Vector2 Spacing = new(60f, 0f);

    public static T Build<T>(EngineHost host)
        where T : RewardListScreen, new()
    {
        ArgumentNullException.ThrowIfNull(host);
        var template = host.CreateTemplate(typeof(T).Name);
        var rect = template.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        var scroll = MenuScrollTemplate.Build(host, template.Transform, 1, RewardCardTemplates.Size, Spacing, 200f, 300f);
        ShellViews.Visibility(template, typeof(T).Name, 0.3f, 1f, unscaled: true, scalePath: null);
        var screen = template.AddComponent<T>();
        screen.Background = RewardBackground.Curve;
        screen.LayoutScroll = scroll;
        // T is only known to be a RewardListScreen here, so the case is picked by the runtime
        // type: a RewardStickerScreen takes the second one and gets its Progress as well. A new
        // page type needs its own case, or this method returns it without a factory.
        switch (screen)
        {
            case RewardTheatreScreen theatre:
                theatre.RewardViewFactory = Factory<TheatreRewardViewFactory, TheatreRewardViewArgs, TheatreRewardView>(host, template, scroll, RewardCardTemplates.Theatre(host));
                break;
            case RewardStickerScreen stickers:
                stickers.RewardViewFactory = Factory<StickerBookRewardViewFactory, StickerBookRewardViewArgs, StickerBookRewardView>(host, template, scroll, RewardCardTemplates.StickerBook(host));
                stickers.Progress = StickerCount(host, template.Transform);
                break;
            case RewardAudiobooksScreen books:
                books.RewardViewFactory = Factory<AudioBookRewardViewFactory, AudioBookRewardViewArgs, AudioBookRewardView>(host, template, scroll, RewardCardTemplates.AudioBook(host));
                break;
        }

        return screen;
    }

    private static TFactory Factory<TFactory, TArgs, TView>(EngineHost host, SceneObject template, LayoutScroll scroll, TView prototype)
        where TFactory : TemplateFactoryBehaviour<TArgs, TView>, new()
        where TView : RewardCardView<TArgs>
    {
        var factory = host.CreateObject("CardFactory", template.Transform).AddComponent<TFactory>();
        factory.Prototype = prototype;
        // Cards are parented to the list's content rather than to the factory's own object, so
        // that they scroll with it. The content must already exist, since a null here would throw.
        factory.ChildRoot = scroll.ScrollContent!.Transform;
        return factory;
    }

    /// <summary>The stickers earned of all: a bar with its count, below the list.</summary>
    private static RewardProgressView StickerCount(EngineHost host, Transform parent) =>
        RewardCardTemplates.ProgressBar(host, "StickerCount", parent, new Vector2(460f, 48f), new Vector2(0f, 70f), new Color(0.55f, 0.89f, 0.37f, 1f), RewardMenuSceneBuilder.ScreenOrder + 20);
}
