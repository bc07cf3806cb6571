/*
 * Describes the look of the picture-tracing scene and builds it through the shared
 * LineFigureScene, with CopyArtScenario as the round. CopyBookGames calls Build with figures it
 * has already read, and uses Name as the scene's key and to load those figures.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>The CopyArt scene: pictures to trace under the sea, with a fish for a guide that lands on a shell.</summary>
public static class CopyArtScene
{
    public const string Name = "CopyArt";

    public static readonly LineFigureSceneStyle Style = new(
        Name,
        "sea",
        new Color(0.56f, 0.85f, 1f, 1f),
        [("guide_fish", StrokeLook.Pictures + "target_shell")],
        new Color(0.94f, 0.42f, 0.12f, 1f),
        new LineFigureLayout(new Vector3(-6.4f, 4.2f, 0f), new Vector3(5.4f, -3.5f, 0f)),
        HandAngle: 30f);

    /// <summary>
    /// The hand angle is set on the built round, so the 30 in Style replaces the scenario's own
    /// default.
    /// </summary>
    public static void Build(Scene scene, IReadOnlyList<LineFigureDefinition> figures) =>
        LineFigureScene.Build<CopyArtScenario>(scene, figures, Style, Installer).HandAngle = Style.HandAngle;

    private static Installer Installer(LineFigureFactory figures, BugFactory fishes, EventSystem? events, LineFiguresConfig config, ParticleFactory puffs) =>
        new CopyArtScenarioInstaller(Name, figures, fishes, events, config, puffs);
}
