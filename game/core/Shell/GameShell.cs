using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.ExitGame;
using EduTumbli.GameCore.FinishGame;
using EduTumbli.GameCore.FinishRound;
using EduTumbli.GameCore.RoundProgress;
using Galvor.Content;
using Galvor.Scenarios.Base;
using Galvor.Scenarios.Installers;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.GameCore.Shell;

/// <summary>
/// The game's frame around every scene, built in code as a scene builder would: the exit menus,
/// the round progress, the end-of-round step and the end-of-game celebration, on a screen of
/// their own that lives for the whole run. <see cref="AddTo"/> hands them to the scenes
/// frame and adds their installers to the whole-run context; their tuning data (the sounds) is
/// read from the content folder.
/// </summary>
public sealed class GameShell
{
    private GameShell(ShellCanvas canvas, IReadOnlyList<BaseExitMenu> exitMenus, FinishRoundScenario finishRound, FinishRoundInstaller finishRoundInstaller, RoundProgressView roundProgress, FinishGameBubblesBuilder.Parts finishGame, FinishGameBubbleAtlas atlas)
    {
        Canvas = canvas;
        ExitMenus = exitMenus;
        FinishRound = finishRound;
        FinishRoundInstaller = finishRoundInstaller;
        RoundProgress = roundProgress;
        FinishGame = finishGame;
        Atlas = atlas;
    }

    public ShellCanvas Canvas { get; }

    public IReadOnlyList<BaseExitMenu> ExitMenus { get; }

    public FinishRoundScenario FinishRound { get; }

    public FinishRoundInstaller FinishRoundInstaller { get; }

    public RoundProgressView RoundProgress { get; }

    public FinishGameBubblesBuilder.Parts FinishGame { get; }

    public FinishGameBubbleAtlas Atlas { get; }

    /// <summary>
    /// Builds the frame under <paramref name="parent"/>; the bubbles' atlas loads through
    /// <paramref name="content"/> and the sounds' tuning data is read from the "data" folder of
    /// <paramref name="contentRoot"/>.
    /// </summary>
    public static GameShell Create(EngineHost host, Transform? parent, ContentLoader content, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(host);
        var canvas = ShellCanvas.Create(host, parent);
        var root = canvas.Transform;
        canvas.Layout.ScaleTweenAnimatorArgs = new Galvor.Controls.Layout.ScaleTweenAnimatorArgs();

        var finishRoundObject = host.CreateObject("FinishRound", root);
        var finishRound = finishRoundObject.AddComponent<FinishRoundScenario>();
        var finishRoundInstaller = finishRoundObject.AddComponent<FinishRoundInstaller>();
        finishRoundInstaller.SoundsSettings = FinishRoundSoundsSettings.FromJson(ContentDataFile.Read(contentRoot, "FinishRoundSoundsSettings", "{}"));

        var atlas = new FinishGameBubbleAtlas(FinishGameBubbleFramesConfig.Default(), content, PictureScale.Of(host).Drawn);
        var finishGame = FinishGameBubblesBuilder.Build(host, root, atlas, canvas.Controls);
        finishGame.Installer.SoundsSettings = FinishGameSoundsSettings.FromJson(ContentDataFile.Read(contentRoot, "FinishGameSoundsSettings", "{}"));
        var roundProgress = RoundProgressBuilder.Build(host, root);
        var exitMenus = ExitMenusBuilder.Build(host, root);
        canvas.Open();
        return new GameShell(canvas, exitMenus, finishRound, finishRoundInstaller, roundProgress, finishGame, atlas);
    }

    /// <summary>
    /// Hands the exit menus, the finish steps and the progress to the scenes frame, and adds the
    /// frame's own installers to the whole-run context, after the installers already added (their
    /// sounds load through the clip loader the game core binds).
    /// </summary>
    public void AddTo(ProjectContext project, ScenariosInstaller frame)
    {
        ArgumentNullException.ThrowIfNull(project);
        ArgumentNullException.ThrowIfNull(frame);
        frame.ExitMenus.AddRange(ExitMenus);
        frame.FinishRoundScenario = FinishRound;
        frame.FinishScenario = FinishGame.Scenario;
        frame.RoundProgress = RoundProgress;
        project.AddInstaller(FinishRoundInstaller);
        project.AddInstaller(FinishGame.Installer);
    }
}
