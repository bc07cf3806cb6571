using EduTumbli.Characters;
using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Audio;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.MinigamesConfigs;
using Galvor.Core.Asyncs;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// One run of the platform runner. After the intro the character walks by itself; a tap makes it
/// jump. The child collects the letters of the task in order: in letter mode the letter a number
/// of times, in word mode the letters of the word. A letter that is not the one expected now is
/// named and taken away without counting; a picture bubble brings praise. With the last letter the
/// level stops making stretches, the character speeds up into a final run once the last one has
/// passed, and the run ends when the end animation at the ending scenery is over. A run has no
/// failure: a missed letter comes again on a later stretch.
/// </summary>
public sealed class PlatformRunnerScenario : EduGamesScenario
{
    public const string MediumError = "MaxLevelsCount must be more than MediumLevelsCount!";

    private readonly PromiseCompletionSource _completion = new();
    private readonly List<string> _rightRewards = [];
    private readonly List<string> _answers = [];
    private PlatformRunnerStartAnimation? _startAnimation;
    private PlatformRunnerLevelController? _levelController;
    private CharacterContainer? _characterContainer;
    private PlatformCharacterController? _characterController;
    private TaskPanel? _taskPanel;
    private PlatformRunnerContentConfig? _contentConfig;
    private PlatformRunnerJumpsController? _jumpsController;
    private IImageDatabaseProvider? _imageDatabaseProvider;
    private PlatformRunnerSetttings? _settings;
    private AudioFxService? _audioFx;
    private ITaskSpeaker? _taskSpeaker;
    private AudioMapService? _audioMap;
    private PlatformRunnerTutorial? _tutorial;
    private EndgameObjectController? _endgame;
    private PlatformRunnerLetterRewardFactory? _letterRewards;
    private string _taskWord = string.Empty;

    public Random Random { get; set; } = Random.Shared;

    public bool IsInjected => _levelController is not null;

    public string TaskWord => _taskWord;

    /// <summary>The letters still to collect, in order.</summary>
    public IReadOnlyList<string> RightRewards => _rightRewards;

    /// <summary>The answers the level was given, with their empty slots.</summary>
    public IReadOnlyList<string> Answers => _answers;

    public PlatformRunnerItemSet? Content { get; private set; }

    public PlatformRunnerLevelController Level => _levelController!;

    public PlatformCharacterController Character => _characterController!;

    public TaskPanel TaskPanel => _taskPanel!;

    public PlatformRunnerStartAnimation StartAnimation => _startAnimation!;

    public PlatformRunnerTutorial Tutorial => _tutorial!;

    public PlatformRunnerJumpsController JumpsController => _jumpsController!;

    /// <summary>How many times the end was prepared (once, at the last letter).</summary>
    public int PrepareEndCount { get; private set; }

    /// <summary>Whether the ending scenery has arrived and the end animation was asked for.</summary>
    public bool LevelCompleted { get; private set; }

    [Inject]
    public void Construct(
        PlatformRunnerStartAnimation startAnimation,
        PlatformRunnerLevelController levelController,
        CharacterContainer characterContainer,
        PlatformCharacterController characterController,
        TaskPanel taskPanel,
        PlatformRunnerContentConfig contentConfig,
        PlatformRunnerJumpsController jumpsController,
        IImageDatabaseProvider imageDatabaseProvider,
        PlatformRunnerSetttings settings,
        AudioFxService audioFx,
        ITaskSpeaker taskSpeaker,
        AudioMapService audioMap,
        PlatformRunnerTutorial tutorial)
    {
        (_startAnimation, _levelController, _characterContainer, _characterController, _taskPanel) = (startAnimation, levelController, characterContainer, characterController, taskPanel);
        (_contentConfig, _jumpsController, _imageDatabaseProvider, _settings, _audioFx) = (contentConfig, jumpsController, imageDatabaseProvider, settings, audioFx);
        (_taskSpeaker, _audioMap, _tutorial) = (taskSpeaker, audioMap, tutorial);
    }

    [Inject]
    public void InjectLetterBubbles(PlatformRunnerLetterRewardFactory letterRewards) => _letterRewards = letterRewards;

    /// <summary>The answers of a run: one per character of the word in word mode, else the letter a number of times.</summary>
    public static List<string> BuildAnswers(PlatformRunnerMode mode, string word, string letter, int mediumLevelsCount) =>
        mode == PlatformRunnerMode.Word
            ? [.. word.Select(c => c.ToString())]
            : [.. Enumerable.Repeat(letter, Math.Max(mediumLevelsCount, 0))];

    /// <summary>
    /// The share of short stretches for so many answers; fewer answers than the medium count get empty
    /// slots at random places after the first, so that the run keeps its length.
    /// </summary>
    /// <returns>The share, and the error to log when the counts cannot make one.</returns>
    public static (float Share, string? Error) StretchAnswers(List<string> answers, int medium, int max, Random random)
    {
        ArgumentNullException.ThrowIfNull(answers);
        ArgumentNullException.ThrowIfNull(random);
        var n = answers.Count;
        if (n < medium)
        {
            for (var i = 0; i <= medium - answers.Count; i++)
            {
                answers.Insert(answers.Count <= 1 ? 1 : random.Next(1, answers.Count), string.Empty);
            }

            return (0f, null);
        }

        if (n == medium)
        {
            return (0f, null);
        }

        return medium < max ? ((float)(n - medium) / (max - medium), null) : (0f, MediumError);
    }

    /// <summary>The round is set up in the frame after the scene's build and its letter bubbles made ready in the next, behind the curtain, so that no frame does all of it.</summary>
    protected override async Promise OnLoadAsync()
    {
        if (await SetUpFramesApart(SetUp, () => _letterRewards?.MakeReady(LetterBubblesReady(_answers.Count), _answers, _levelController!.Transform)))
        {
            await _audioMap!.Load(_taskWord);
        }
    }

    private void SetUp()
    {
        var level = _contentConfig!.Find(Args.Type) ?? throw new InvalidOperationException($"PlatformRunner: no level of the type \"{Args.Type}\".");
        _characterContainer!.Init();
        var letter = (Args.Content ?? string.Empty).ToUpperInvariant();
        var record = _imageDatabaseProvider!.GetSetForWord(Args.Task);
        if (record is null)
        {
            var sets = _imageDatabaseProvider.GetSetsForKey(letter);
            if (sets.Count == 0)
            {
                throw new InvalidOperationException($"PlatformRunner: neither the word \"{Args.Task}\" nor the letter \"{Args.Content}\" has a picture.");
            }

            record = sets[((Args.GameRunIndex % sets.Count) + sets.Count) % sets.Count];
        }

        _taskWord = record.Word;
        var answers = BuildAnswers(_settings!.GameMode, _taskWord, letter, _settings.MediumLevelsCount);
        if (answers.Count == 0)
        {
            throw new InvalidOperationException($"PlatformRunner: the task \"{Args.Task}\" leaves nothing to collect.");
        }

        _rightRewards.AddRange(answers);
        _taskPanel!.Init(answers);
        var (share, error) = StretchAnswers(answers, _settings.MediumLevelsCount, _settings.MaxLevelsCount, Random);
        if (error is not null)
        {
            Log.Error(error);
        }

        _answers.AddRange(answers);
        Content = new PlatformRunnerItemSet(letter, _taskWord, record.Sprite?.Address ?? string.Empty);
        _levelController!.Init(answers, Content, level, share, Args.GameRunIndex);
        _characterController!.Init();
        _characterController.TouchedReward += OnCharacterTouchedReward;
        _startAnimation!.SetContent(Content);
        SceneObject.Promise(ShowIntro, PromiseMode.Single);
    }

    /// <summary>How many letter bubbles are made ready for a run of that many answers: a stretch's first bubble and one more for each letter taken.</summary>
    public static int LetterBubblesReady(int answers) => (2 * answers) + 4;

    protected override async Promise OnRunAsync() => await _completion.promise;

    protected override void OnDestroyed()
    {
        if (_characterController is { } character)
        {
            character.TouchedReward -= OnCharacterTouchedReward;
        }

        if (_levelController is { } level)
        {
            level.Complete -= LevelComplete;
            level.LastElementFinished -= PrepareEnd;
        }

        if (_endgame is { } endgame)
        {
            endgame.Complete -= EndAnimationComplete;
        }
    }

    private async Promise ShowIntro()
    {
        await _startAnimation!.ShowIntro(Content);
        _tutorial!.Enable();
        _characterController!.Run();
    }

    private void OnCharacterTouchedReward(PlatformRunnerBaseRewardController reward)
    {
        switch (reward)
        {
            case PlatformRunnerImageRewardController picture:
                if (picture.Taken)
                {
                    return;
                }

                picture.GetReward();
                _audioFx!.PlaySuccess();
                _taskSpeaker!.SayMinigamePraise(true).Forget();
                return;
            case PlatformRunnerLetterRewardController letter:
                if (letter.Taken)
                {
                    return;
                }

                SayLetterSuccess(letter.Key).Forget();
                if (_rightRewards.Count == 0 || !string.Equals(_rightRewards[0], letter.Key, StringComparison.OrdinalIgnoreCase))
                {
                    letter.GetReward();
                    return;
                }

                letter.GetReward();
                _rightRewards.RemoveAt(0);
                _taskPanel!.Progress(letter);
                if (_rightRewards.Count > 0)
                {
                    _levelController!.GetReward();
                    return;
                }

                PrepareEndCount++;
                _levelController!.PrepareEndGame();
                _levelController.Complete += LevelComplete;
                _levelController.LastElementFinished += PrepareEnd;
                return;
            default:
                return;
        }
    }

    private async Promise SayLetterSuccess(string key)
    {
        await _audioMap!.PlayCharacter(key);
        _audioFx!.PlaySuccess();
    }

    private void PrepareEnd() => _characterController!.FinalRun();

    private void LevelComplete(EndgameObjectController? endgame)
    {
        LevelCompleted = true;
        _jumpsController!.Enabled = false;
        _characterController!.Finish(endgame);
        _taskPanel!.Hide();
        _endgame = endgame;
        if (endgame is null)
        {
            _completion.SetResult();
            return;
        }

        endgame.Complete += EndAnimationComplete;
    }

    private void EndAnimationComplete() => _completion.SetResult();
}
