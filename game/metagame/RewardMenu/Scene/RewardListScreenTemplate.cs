using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu.Templates;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The template of a typed tab page: a sideways list under the tabs.</summary>
public static class RewardListScreenTemplate
{
    public static T Build<T>(EngineHost host)
        where T : RewardListScreen, new()
    {
        ArgumentNullException.ThrowIfNull(host);
        var template = host.CreateTemplate(typeof(T).Name);
        var rect = template.AddComponent<Galvor.Controls.Layout.LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        var scroll = MenuScrollTemplate.Build(host, template.Transform, 1, new Vector2(420f, 520f), new Vector2(60f, 0f), -220f, 120f);
        ShellViews.Visibility(template, typeof(T).Name, 0.3f, 1f, unscaled: true, scalePath: null);
        var screen = template.AddComponent<T>();
        screen.Background = RewardBackground.Curve;
        screen.LayoutScroll = scroll;
        return screen;
    }
}
