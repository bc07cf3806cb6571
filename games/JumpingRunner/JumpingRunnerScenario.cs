/*
 * Runs one game from set-up to outro and links its pieces through events. OnInit picks the theme's
 * level settings and the picture record and makes the character; OnLoadAsync loads the picture,
 * builds the ending and the level, then loads the intro; OnRunAsync plays the intro, starts the
 * character and waits on a completion source. Meanwhile each reward the character reports raises
 * the score, the full score makes the level prepare its end, and the level's Complete event
 * resolves the wait so that the outro can play. Each stage relies on fields set by the one before.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Content;
using EduTumbli.EduGames.Shared.Progress;
using EduTumbli.GameCore.Speech;
using EduTumbli.MinigamesConfigs;
using Tumbli.MinigamesConfigs;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// One run of the jumping game: the intro shows and says the letter and a word with it, then the
/// character runs by itself through the round's theme; every tap jumps it, every bubble it touches
/// adds a point to the progress bar, and obstacles stun it for a moment. At the most points the
/// ending scenery scrolls in, the character stops on it, and the outro ends the run. The theme is the
/// round's type; the picture is the task's word, or, for a word without a picture, the letter's
/// picture of this play.
/// </summary>
public sealed class JumpingRunnerScenario : EduGamesScenario
{
    /// <summary>
    /// Resolved by LevelComplete and awaited in OnRunAsync: it holds the run open between the intro
    /// and the outro.
    /// </summary>
    private readonly PromiseCompletionSource _completion = new();
    private JumpingRunnerIntroCutScene? _intro;
    private JumpingRunnerLevelController? _level;
    private JumpingCharacterFactory? _characterFactory;
    private ScrollBar? _scrollBar;
    private JumpingRunnerContentConfig? _config;
    /// <summary>
    /// Starts with the default tuning, so Settings is not null even before Construct replaces it.
    /// </summary>
    private JumpingRunnerSettings _settings = new();
    private JumpingRunnerTutorial? _tutorial;
    private IImageDatabaseProvider? _images;
    private ContentLoader? _content;
    private ITaskSpeaker? _taskSpeaker;
    private IInstantiator? _instantiator;
    private GrabFxFactory? _grabFxFactory;
    private JumpingRunnerLevelSettings? _levelSettings;
    private MinigamesImagesGameData? _record;

    public JumpingCharacterController? Character { get; private set; }

    /// <summary>
    /// Stays null until SetUpRun, so also when the picture did not load.
    /// </summary>
    public JumpingRunnerItemSet? Content { get; private set; }

    public JumpingRunnerOutroCutScene? Outro { get; private set; }

    public JumpingRunnerIntroCutScene Intro => _intro ?? throw new InvalidOperationException("JumpingRunner: the scenario was not injected.");

    public JumpingRunnerLevelController Level => _level ?? throw new InvalidOperationException("JumpingRunner: the scenario was not injected.");

    public JumpingRunnerTutorial Tutorial => _tutorial ?? throw new InvalidOperationException("JumpingRunner: the scenario was not injected.");

    public ScrollBar? ScrollBar => _scrollBar;

    public JumpingRunnerSettings Settings => _settings;

    public int Score { get; private set; }

    public bool PreparingEnd { get; private set; }

    /// <summary>Whether the run is under way: the intro is over and the character runs.</summary>
    public bool IsRunning { get; private set; }

    public bool IsLevelComplete { get; private set; }

    [Inject]
    public void Construct(
        JumpingRunnerIntroCutScene intro,
        JumpingRunnerLevelController level,
        JumpingCharacterFactory characterFactory,
        ScrollBar scrollBar,
        JumpingRunnerContentConfig config,
        JumpingRunnerSettings settings,
        JumpingRunnerTutorial tutorial,
        IImageDatabaseProvider images,
        ContentLoader content,
        ITaskSpeaker taskSpeaker,
        IInstantiator instantiator,
        GrabFxFactory grabFxFactory)
    {
        (_intro, _level, _characterFactory, _scrollBar, _config, _settings) = (intro, level, characterFactory, scrollBar, config, settings);
        (_tutorial, _images, _content, _taskSpeaker, _instantiator, _grabFxFactory) = (tutorial, images, content, taskSpeaker, instantiator, grabFxFactory);
    }

    /// <summary>The picture record of the run: the task's word, else the letter's record of this play, wrapping round.</summary>
    public static MinigamesImagesGameData ChooseRecord(IImageDatabaseProvider images, string task, string letter, int gameRunIndex)
    {
        ArgumentNullException.ThrowIfNull(images);
        if (images.GetSetForWord(task) is { } byWord)
        {
            return byWord;
        }

        var sets = images.GetSetsForKey(letter);
        // An empty list has to stop here, as the remainder below would divide by zero.
        if (sets.Count == 0)
        {
            throw new InvalidOperationException($"JumpingRunner: neither the word \"{task}\" nor the letter \"{letter}\" has a picture.");
        }

        // The second remainder keeps the index in range for negative play numbers too: with 3
        // pictures, play 7 gives 1, and play -1 gives -1, then 2.
        return sets[((gameRunIndex % sets.Count) + sets.Count) % sets.Count];
    }

    protected override void OnInit()
    {
        _levelSettings = _config!.Find(Args.Type)
            ?? throw new InvalidOperationException($"JumpingRunner: no level of the theme \"{Args.Type}\".");
        Character = _characterFactory!.Instantiate();
        Character.GotReward += CharacterGotReward;
        if (string.IsNullOrEmpty(Args.Task))
        {
            throw new InvalidOperationException("JumpingRunner: no task!");
        }

        // Invariant upper-casing keeps the lookup independent of the device's language; the run's
        // content gets its letter in the same form.
        _record = ChooseRecord(_images!, Args.Task, Args.Content.ToUpperInvariant(), Args.GameRunIndex);
    }

    protected override async Promise OnLoadAsync()
    {
        // After a fault in set-up the record or the level settings may still be null, and the code
        // below uses them without a check.
        if (IsSetUpFaulted)
        {
            return;
        }

        var record = _record!;
        var address = record.Sprite?.Address ?? string.Empty;
        var picture = await ScenePictures.LoadOrNull(_content!, address, SceneObject.Scene);
        // A missing picture ends loading before the ending or the level is built, and is reported
        // as a set-up fault, not thrown.
        if (picture is null)
        {
            SetUpFault(new InvalidOperationException($"JumpingRunner: the picture \"{address}\" of the word \"{record.Word}\" did not load."));
            return;
        }

        try
        {
            // Only the two exception kinds caught below become set-up faults, for instance a theme
            // without an ending; others pass on to the caller.
            SetUpRun(new JumpingRunnerItemSet(Args.Content.ToUpperInvariant(), record.Word, picture));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            SetUpFault(e);
            return;
        }

        // Loaded last, because SetUpRun first has to give the intro its character and content.
        await Intro.Load();
    }

    protected override async Promise OnRunAsync()
    {
        await ShowIntro();
        await _completion.promise;
        if (Outro is { } outro)
        {
            await outro.RunAsync();
        }
    }

    private void SetUpRun(JumpingRunnerItemSet content)
    {
        var level = _levelSettings!;
        var character = Character!;
        Content = content;
        Intro.Init(character, content);
        var outroTemplate = level.OutroProto ?? throw new InvalidOperationException($"JumpingRunner: the theme {level.Type} has no ending.");
        var background = level.BackgroundPrefab ?? throw new InvalidOperationException($"JumpingRunner: the theme {level.Type} has no background.");
        // The ending is made now, though it scrolls in only at the end, because Level.Init takes
        // its LevelPart.
        Outro = _instantiator!.InstantiateTemplate(outroTemplate, Level.BackgroundParent);
        Outro.Init(character);
        Level.Init(background, Outro.LevelPart, level.Obstacles, content);
        _grabFxFactory!.Prewarm();
        Level.Complete += LevelComplete;
        Tutorial.Enable(Args.RunTutorial);
    }

    private async Promise ShowIntro()
    {
        await Intro.RunAsync();
        Character!.Run();
        IsRunning = true;
        Tutorial.Show();
        // Not awaited, so the character already runs while the task is being said.
        _taskSpeaker!.SayTask().Forget();
    }

    private void CharacterGotReward()
    {
        Score++;
        // The cast keeps the fraction: 25 points of 100 give 0.25, where whole-number division
        // would give 0. The clamp holds the bar at 1 for points past the full score.
        _scrollBar?.SetValue(Math.Clamp(Score / (float)_settings.MaxScore, 0f, 1f));
        // Bubbles taken after the full score still raise Score; the flag keeps them from preparing
        // the end again.
        if (Score >= _settings.MaxScore && !PreparingEnd)
        {
            PreparingEnd = true;
            Level.PrepareEnd();
        }
    }

    private void LevelComplete()
    {
        Character?.Finish();
        IsRunning = false;
        IsLevelComplete = true;
        // Comes last, so that the character has finished and the flags are set before OnRunAsync
        // goes on to the outro.
        _completion.SetResult();
    }
}
