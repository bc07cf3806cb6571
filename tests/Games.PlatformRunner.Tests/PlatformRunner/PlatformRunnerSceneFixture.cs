using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.PlatformRunner;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.PlatformRunner;

/// <summary>
/// The runner's scene started on its own for a round of the test's choosing, in word mode as it
/// ships, or in letter mode (a scene of the test's own, built with that tuning).
/// </summary>
public sealed class PlatformRunnerSceneFixture : IDisposable
{
    public const string LetterScene = "PlatformRunnerLetters";

    private PlatformRunnerSceneFixture(GameSession session, SceneRun<EduGameResult> run, PlatformRunnerStage stage)
    {
        (Session, Run, Stage) = (session, run, stage);
    }

    public GameSession Session { get; }

    public SceneRun<EduGameResult> Run { get; }

    public PlatformRunnerStage Stage { get; }

    public PlatformRunnerScenario Scenario => Stage.Scenario;

    public PlatformCharacterController Character => Stage.Character;

    /// <summary>Starts the scene; with <c>attach</c>, waits for the set-up to have chosen its letters (a set-up that fails never does); with <c>drawing</c>, its drawing's bytes counted.</summary>
    public static PlatformRunnerSceneFixture Start(string folder, string letter, string word, string type = "City", bool letterMode = false, bool tutorial = false, bool attach = true, DrawingMeter? drawing = null)
    {
        var session = GameSession.Start(folder, catalogue => catalogue.Add(LetterScene, s => PlatformRunnerScene.Build(s, PlatformRunnerLayout.Default, new PlatformRunnerSetttings { GameMode = PlatformRunnerMode.Letter })), wrapScreen: drawing is null ? null : drawing.Wrap);
        drawing?.Attach(session.Host);
        try
        {
            var run = session.RunGameScene(letterMode ? LetterScene : PlatformRunnerScene.Name, new EduGameArgs(letter, word, type, "WordOfLettersWinter", 1, 0, 1, tutorial));
            var stage = new PlatformRunnerStage(session);
            if (attach)
            {
                stage.Attach();
            }

            return new PlatformRunnerSceneFixture(session, run, stage);
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    public void Dispose() => Session.Dispose();

    /// <summary>A letter bubble of the test's own on the first stretch, as the level makes them.</summary>
    public PlatformRunnerLetterRewardController LetterBubble(string key) =>
        Container.Resolve<PlatformRunnerLetterRewardFactory>().Create(key, Scenario.Level.SpawnedLevelParts[0].Transform);

    public PlatformRunnerImageRewardController PictureBubble() =>
        Container.Resolve<PlatformRunnerImageRewardFactory>().Create(Scenario.Content!.Image, Scenario.Level.SpawnedLevelParts[0].Transform);

    /// <summary>The character touches the bubble, as its trigger reports it.</summary>
    public void Touch(PlatformRunnerBaseRewardController reward)
    {
        var collider = reward switch
        {
            PlatformRunnerLetterRewardController letter => letter.Collider,
            PlatformRunnerImageRewardController picture => picture.Collider,
            _ => null,
        };
        Character.OnTriggerEnter2D(collider!);
    }

    private Container Container => Session.Host.FindObjectOfType<SceneContext>()!.Container;
}
