using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>The CopyBook scene: patterns to trace on a copybook page, with a ladybird for a guide that lands on a flower or a leaf.</summary>
public static class CopyBookScene
{
    public const string Name = "CopyBook";

    public static readonly LineFigureSceneStyle Style = new(
        Name,
        "page",
        new Color(0.55f, 0.85f, 0.45f, 1f),
        [("guide_bug", StrokeLook.Pictures + "target_flower"), ("guide_bug", "Pictures/words/leaf")],
        new Color(0.18f, 0.53f, 0.91f, 1f),
        new LineFigureLayout(new Vector3(-6.4f, 4.4f, 0f), new Vector3(6.3f, -3.6f, 0f)),
        HandAngle: 30f);

    public static void Build(Scene scene, IReadOnlyList<LineFigureDefinition> figures) =>
        LineFigureScene.Build<CopyBookScenario>(scene, figures, Style, Installer).HandAngle = Style.HandAngle;

    /// <summary>The figure check: every figure in turn, for whoever checks them to trace.</summary>
    public static void BuildTest(Scene scene, IReadOnlyList<LineFigureDefinition> figures) =>
        LineFigureScene.Build<CopyBookTestScenario>(scene, figures, Style, Installer);

    private static Installer Installer(LineFigureFactory figures, BugFactory guides, EventSystem? events, LineFiguresConfig config, ParticleFactory puffs) =>
        new CopyBookScenarioInstaller(Name, figures, guides, events, config, puffs);
}
