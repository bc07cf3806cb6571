using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Progress;

/// <summary>One window of a row of sun windows: its background, its sun, and the sun's resting place in it.</summary>
public sealed record SunWindow(SpriteRenderer Background, SpriteRenderer Sun, Transform SunPlace);

/// <summary>A row of sun windows as built: its root and its windows, left to right.</summary>
public sealed record SunWindowRow(SceneObject Root, IReadOnlyList<SunWindow> Windows);

/// <summary>
/// How a row of sun windows looks: how far apart the windows' middles stand, a window's and a sun's
/// side (world units), their pictures (drawn on a 256 view box) and their draw orders.
/// </summary>
public sealed record SunWindowLook(float Spacing, float WindowSize, float SunSize, string WindowPicture, string SunPicture, int WindowOrder, int SunOrder);

/// <summary>
/// The row of windows that the finding games fill with a sun a find: a window's background, with
/// its sun resting in its middle (shown at its full size; a game's bar hides and flies it). The game
/// puts its own bar behaviour on the row and on each window.
/// </summary>
public static class SunWindows
{
    /// <summary>Pictures of the windows and suns are drawn on a 256 view box.</summary>
    private const float ViewBox = 256f;

    /// <summary>A row of <paramref name="count"/> windows centred on <paramref name="at"/> (world units), drawn as <paramref name="look"/> says.</summary>
    public static SunWindowRow Build(EngineHost host, string name, Vector3 at, int count, SunWindowLook look)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(look);
        var root = host.CreateObject(name);
        root.Transform.Position = at;
        var windows = new List<SunWindow>();
        for (var i = 0; i < count; i++)
        {
            var window = host.CreateObject("Window" + (i + 1), root.Transform);
            window.Transform.LocalPosition = new Vector3((i - ((count - 1) / 2f)) * look.Spacing, 0f, 0f);
            var background = ShellViews.Picture(host, "Background", window.Transform, look.WindowPicture, look.WindowSize * 100f, look.WindowOrder, ViewBox);
            var place = host.CreateObject("SunPlace", window.Transform).Transform;
            var sun = ShellViews.Picture(host, "Sun", place, look.SunPicture, look.SunSize * 100f, look.SunOrder, ViewBox);
            windows.Add(new SunWindow(background, sun, place));
        }

        return new SunWindowRow(root, windows);
    }
}
