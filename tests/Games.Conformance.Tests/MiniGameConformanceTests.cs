using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Speech;
using Tumbli.MetaGame.Bootstrap;
using Galvor.Content;
using Galvor.Controls;
using Galvor.Framework.Tests.Support;
using EduTumbli.MetaGame.Args;
using Galvor.Scenarios;
using Tumbli.App.Scenes;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.Conformance;

/// <summary>
/// What every mini-game the program lists must do, asked of each of its scenes with a round of the
/// shipped content. At 16:9 its round builds on the shared stage with nothing at warning or above in
/// the log, keeps its controls under a controls root, says the task line its descriptor names (the
/// task clip of its speaker lines in the voice's language, with the round's letter or word where the
/// line has one), and has what the child must touch in reach. At 4:3 it shows the round's progress bar
/// clear of the screen's edge and the exit button and, asked for the tutorial, a hand inside the
/// screen with what the child must touch in reach (a scene the child only watches plays to its end
/// with no hand). It ends failed with one line when its task is empty or its pictures do not load, and
/// leaves nothing running when the child leaves it while it loads. The games' faults these checks see
/// that are still open are listed in <see cref="KnownFaults"/>. A game is covered by being listed in
/// the program's catalogue of games.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MiniGameConformanceTests : IDisposable
{
    /// <summary>Thirty seconds of frames: more than any round's idle hint waits before its hand.</summary>
    private const int Patience = 1800;

    /// <summary>Three seconds of frames: the round's progress bar comes in, stands and goes within them.</summary>
    private const int BarFrames = 180;

    private readonly TempFolder _folder = new();

#if SECOND_SHARD
    private const int Shard = 1;
#elif THIRD_SHARD
    private const int Shard = 2;
#else
    private const int Shard = 0;
#endif

    private const int Shards = 3;

    /// <summary>
    /// This project's third of the listed games' scenes, every third one: the cases of each scene
    /// start sessions of their own, so the thirds run in three processes side by side
    /// (tests/Games.Conformance.Shard2.Tests and tests/Games.Conformance.Shard3.Tests link this file).
    /// </summary>
    public static TheoryData<string> Scenes() =>
        [.. AppScenes.MiniGames.SelectMany(g => g.Scenes).Distinct(StringComparer.Ordinal).Where((_, i) => i % Shards == Shard)];

    public void Dispose() => _folder.Dispose();

#if !SECOND_SHARD && !THIRD_SHARD
    [Fact]
    public void Every_listed_game_registers_the_scenes_its_rows_name_and_nothing_else()
    {
        foreach (var game in AppScenes.MiniGames)
        {
            var named = game.Ids.SelectMany(id => GameRounds.Game(id).Scenes).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
            Assert.Equal(named, game.Scenes.Order(StringComparer.Ordinal));
            var catalogue = new SceneCatalogue();
            game.Register(catalogue, Tumbli.App.GameApp.ContentRoot, "ru");
            Assert.Equal(game.Scenes.Order(StringComparer.Ordinal), catalogue.Entries.Select(e => e.Name).Order(StringComparer.Ordinal));
            Assert.Subset(game.Scenes.ToHashSet(StringComparer.Ordinal), game.WatchedScenes.ToHashSet(StringComparer.Ordinal));
        }

        // No id is claimed by two games.
        var ids = AppScenes.MiniGames.SelectMany(g => g.Ids).ToList();
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
    }
#endif

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_round_builds_with_a_clean_log_keeps_its_controls_under_a_root_and_says_its_own_task_line(string scene)
    {
        using var session = GameSession.Start(_folder.Path);
        var spoken = session.RecordVoice();
        var round = Round(scene);

        session.RunGameScene(scene, With(round.Args, runTutorial: false));
        session.WaitFor<EduGamesScenario>(Patience);
        AssertSaysItsTaskLine(session, scene, round, spoken);
        session.StepSeconds(1f);
        AssertInReach(session, scene, "16:9");

        var complaints = session.Host.Log.Entries.Where(e => !PlayThrough.IsClean(e)).Select(e => $"{e.Level}: {e.Message}").ToList();
        Assert.True(complaints.Count == 0, $"{scene} logged at warning or above while its round started: {string.Join(" | ", complaints)}");

        // What shows and hides through the controls tree is reached only below a controls root
        // (the stage's ControlsRoot): a control outside one hides and fades nothing.
        var controls = new List<Control>();
        session.Host.FindObjectsOfType(controls, includeInactive: true);
        var stray = controls.Where(c => c.GetComponentInParent<ControlsSystem>(includeInactive: true) is null).Select(c => c.SceneObject.Name).ToList();
        Assert.True(stray.Count == 0, $"controls no controls root reaches: {string.Join(", ", stray)}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void At_4_3_a_round_that_asks_for_the_tutorial_shows_its_hand_inside_the_screen_and_what_the_child_must_touch_in_reach(string scene)
    {
        // 4:3 is the narrowest screen the game is played on; the build's own case above looks at 16:9.
        using var session = GameSession.Start(_folder.Path, screenSize: (1024, 768));
        if (Watched(scene))
        {
            // A scene the child only watches asks for nothing: with the tutorial asked for it plays
            // to its end as it always does, and no hand points at anything.
            var run = session.RunGameScene(scene, With(Round(scene).Args, runTutorial: true));
            var watched = run.WaitForResult(Patience);
            Assert.Equal(ScenarioFinishResult.Finished, watched.Result);
            Assert.Empty(session.FindAll<TutorialHandBase>());
            return;
        }

        session.RunGameScene(scene, With(Round(scene).Args, runTutorial: true));
        session.WaitFor<TutorialController>(Patience);

        // Between two rounds the runner shows on the progress bar the round just done, and the next
        // round starts under it: shown here as the runner shows it, the bar must stand clear.
        var progress = session.Resolve<IRoundProgress>();
        progress.InitProgress(3);
        progress.ReportProgress(1);
        var bar = session.WatchProgressBar(BarFrames).Where(f => KnownFaults.Excusing(KnownFaults.Screen, $"{scene} 4:3", f) is null).ToList();
        Assert.True(bar.Count == 0, $"{scene} at 4:3, as its round starts: {string.Join("; ", bar)}");
        session.StepUntil(() => session.FindAll<TutorialHandBase>().Any(h => h.SceneObject.ActiveInHierarchy), $"{scene} to show a tutorial hand", Patience);

        // The hand waits for the child's first move: what it points at, and the hand itself, must be in reach.
        AssertInReach(session, scene, "4:3", [.. session.FindAll<TutorialHandBase>().Where(h => h.SceneObject.ActiveInHierarchy).Select(h => h.SceneObject)]);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void An_empty_task_ends_the_round_failed_with_one_line(string scene)
    {
        // Each game says what leaves its scene nothing to play: no letter and no task line, or, for a
        // game that picks its variant by the run, a run that is none.
        var empty = Game(scene).EmptyTask(scene, Round(scene).Args);
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(scene, empty).WaitForResult(Patience);

        Assert.True(result.Result == ScenarioFinishResult.Failed, $"{scene} given {empty} ended {result.Result}, not failed");
        var errors = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 1, $"{scene} given {empty} should log one line that says why it cannot play; it logged {errors.Count}: {string.Join(" | ", errors)}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Pictures_that_do_not_load_end_the_round_failed_with_one_line(string scene)
    {
        using var session = GameSession.Start(_folder.Path);
        var game = AppScenes.MiniGames.Single(g => g.Scenes.Contains(scene));
        ContentLoader.Of(session.Host)!.AddOverlay(new RefusedFolders(game.PictureFolders));

        var result = session.RunGameScene(scene, With(Round(scene).Args, runTutorial: false)).WaitForResult(Patience);

        // The loader says each picture it could not read; the round's end says why it cannot play, once.
        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Single(session.Host.Log.Entries, e => e.Level >= LogLevel.Error && !e.Message.StartsWith("Content '", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_round_left_while_its_scene_loads_ends_quietly(string scene)
    {
        using var session = GameSession.Start(_folder.Path);
        var round = Round(scene);
        var switcher = session.Resolve<IScenesSwitcher>();

        // The child leaves again after a few frames of each length: the round's scene is destroyed
        // somewhere in its load, and nothing of it may run on after that.
        for (var frames = 1; frames <= 6; frames++)
        {
            session.RunGameScene(scene, With(round.Args, runTutorial: false));
            session.Step(frames * 2);
            switcher.RunScene(new RunSceneArgs<MainMenuArgs>(MetaGameNames.MainMenu, null, null, null, new MainMenuArgs()));
            session.StepSeconds(1.5f);
        }

        session.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScenario>(Patience);
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The task line the scene's descriptor says it speaks is heard on the voice channel: the clip its
    /// speaker lines name for the task, in the voice's language, the very clip the game loaded (a letter
    /// or another line in its place fails), followed by the round's letter or word where the line has
    /// one. A scene that says its task with lines of its own has no speaker lines to say.
    /// </summary>
    private static void AssertSaysItsTaskLine(GameSession session, string scene, GameRound round, IReadOnlyList<AudioClip> spoken)
    {
        var line = Game(scene).TaskLineOf(scene);
        var listed = session.Resolve<TaskSpeakerGameSettingsCatalogue>().SceneNames.Contains(scene);
        if (line == TaskLine.OfItsOwn)
        {
            Assert.False(listed, $"{scene} says its task with lines of its own, yet the speaker lines list a task line for it: its descriptor should say which it speaks");
            return;
        }

        var voice = BootStrapInstallerBuilder.DefaultVoiceLanguage;
        var key = TaskClipKey(scene, voice) ?? throw new Xunit.Sdk.XunitException($"{scene} should say the task line its descriptor names ({line}), but the {voice} speaker lines name no task clip for it");
        var task = session.VoiceClip($"{voice}/{key}") ?? throw new Xunit.Sdk.XunitException($"{scene}'s task line {voice}/{key} has no clip");
        string Heard() => string.Join(", ", spoken.Select(c => c.Name));
        session.StepUntil(() => spoken.Contains(task), $"{scene} to say its task line {voice}/{key} on the voice channel (it said: {Heard()})", Patience);
        if (line == TaskLine.Task)
        {
            return;
        }

        var own = round.Args.Content.Any(c => c is >= 'А' and <= 'я' or 'Ё' or 'ё') ? "ru" : round.Args.Content.Length > 0 ? "en" : voice;
        var after = spoken.ToList().IndexOf(task) + 1;
        session.StepUntil(() => spoken.Count > after, $"{scene} to say its round's {(line == TaskLine.TaskWithLetter ? "letter" : "word")} after its task line {voice}/{key} (it said: {Heard()})", Patience);
        var next = spoken[after];
        if (line == TaskLine.TaskWithLetter)
        {
            var letter = session.LetterClip(own, round.Args.Content);
            Assert.True(session.VoiceClip(letter) == next, $"{scene} should say {letter} right after its task line {voice}/{key}, but the voice said: {Heard()}");
            return;
        }

        // A word round may pick its word of several its task lists: any word of the round's language, not a line of the game's.
        var path = (next.SourcePath ?? string.Empty).Replace('\\', '/');
        var file = Path.GetFileName(path);
        Assert.True(
            path.Contains($"/voice/{own}/", StringComparison.Ordinal) && !file.StartsWith('_') && !new[] { "task.", "end.", "hint." }.Any(p => file.StartsWith(p, StringComparison.Ordinal)),
            $"{scene} should say a word in {own} right after its task line {voice}/{key}, but the voice said: {Heard()} ({path})");
    }

    /// <summary>The key of the task clip the shipped speaker lines of <paramref name="voice"/> name for the scene, read from the file itself.</summary>
    private static string? TaskClipKey(string scene, string voice)
    {
        var file = Path.Combine(Tumbli.App.GameApp.ContentRoot, "data", $"TaskSpeakerGameSettings.{voice}.json");
        return System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))?[scene]?["_taskClip"]?.GetValue<string>() is { Length: > 0 } key ? key : null;
    }

    /// <summary>As the round waits for the child: every object it must touch in reach, its progress bar and what <paramref name="shown"/> names on the screen, but for the open faults <see cref="KnownFaults"/> lists for the scene at that aspect.</summary>
    private static void AssertInReach(GameSession session, string scene, string aspect, IReadOnlyList<SceneObject>? shown = null)
    {
        var faults = session.OutOfReach(shown).Where(f => KnownFaults.Excusing(KnownFaults.Screen, $"{scene} {aspect}", f) is null).ToList();
        Assert.True(faults.Count == 0, $"{scene} at {aspect}, as its round waits for the child: {string.Join("; ", faults)}");
    }

    private static MiniGameDescriptor Game(string scene) => AppScenes.MiniGames.Single(g => g.Scenes.Contains(scene));

    private static bool Watched(string scene) => AppScenes.MiniGames.Single(g => g.Scenes.Contains(scene)).WatchedScenes.Contains(scene);

    private static GameRound Round(string scene) => GameRounds.ForScene(scene) ?? throw new InvalidOperationException($"no game of \"MinigamesAll\" plays {scene}");

    private static EduGameArgs With(EduGameArgs args, bool runTutorial) =>
        new(args.Content, args.Task, args.Type, args.Database, args.GameRunIndex, args.TaskIndex, args.TasksCount, runTutorial);

    /// <summary>A content folder whose every address is refused, as a folder that cannot be read would be.</summary>
    private sealed class RefusedFolders(IReadOnlyList<string> folders) : IContentProvider
    {
        public bool Provides(string address) => folders.Any(f => address.StartsWith(f, StringComparison.Ordinal));

        public object Load(string address, Type assetType) => throw new FileNotFoundException($"the content '{address}' cannot be read");

        public void Release(string location, object? asset)
        {
        }
    }
}
