using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.MinigamesConfigs;
using EduTumbli.PlayerData.Puzzle;
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// The classic puzzle: a gift is tapped open, then the word picture of the letter, cut into four
/// jigsaw parts, is put together and its word is spoken. Each round of a letter takes the next of
/// its pictures in turn; the turn advances at set-up, whether or not the round is finished.
/// </summary>
public sealed class PuzzleScenario : EduGamesScenario
{
    private PuzzleBackgroundCustomFactory? _backgroundFactory;
    private IImageDatabaseProvider? _imageDatabaseProvider;
    private AudioMapService? _audioMap;
    private ITaskSpeaker? _taskSpeaker;
    private PuzzleUserSave? _userSave;
    private ContentLoader? _content;
    private MinigamesImagesGameData? _word;
    private string _taskWord = string.Empty;

    public ObjectAnimationChapterRunner? ObjectAnimationRunner { get; set; }

    public PuzzleChapterRunner? PuzzleRunner { get; set; }

    public Transform? BackgroundRoot { get; set; }

    public float EndGameTimeout { get; set; } = 2f;

    public string TaskWord => _taskWord;

    [Inject]
    public void Construct(PuzzleBackgroundCustomFactory backgroundFactory, IImageDatabaseProvider imageDatabaseProvider, AudioMapService audioMap, ITaskSpeaker taskSpeaker, PuzzleUserSave userSave, ContentLoader content) =>
        (_backgroundFactory, _imageDatabaseProvider, _audioMap, _taskSpeaker, _userSave, _content) = (backgroundFactory, imageDatabaseProvider, audioMap, taskSpeaker, userSave, content);

    /// <summary>The picture of the round: the stored turn of the letter over its pictures.</summary>
    public static int PictureIndex(int storedIndex, int count) => count <= 0 ? 0 : storedIndex % count;

    protected override void OnInit()
    {
        var task = Args.Task;
        if (string.IsNullOrWhiteSpace(task))
        {
            throw new InvalidOperationException("PuzzleClassic: the round has no letter.");
        }

        var record = _userSave!.GetLetterIndex(task);
        var sets = _imageDatabaseProvider!.GetSetsForKey(task);
        if (sets.Count == 0)
        {
            throw new InvalidOperationException($"PuzzleClassic: the letter \"{task}\" has no word picture.");
        }

        _word = sets[PictureIndex(record.Index, sets.Count)];
        _taskWord = _word.Word;
        var (gift, puzzle) = (Required(ObjectAnimationRunner), Required(PuzzleRunner));
        gift.SetPayload(new ObjectChapterArgs(Args.Type));
        puzzle.SetPayload(new PuzzleChapterArgs(Args.Content, _word, Args.Type));
        gift.Init();
        puzzle.Init();
        if (BackgroundRoot is { } root)
        {
            _backgroundFactory!.Create(Args.Type, root);
        }

        puzzle.SceneObject.SetActive(false);
        gift.SceneObject.SetActive(false);
        _userSave.IncrementLetterIndex(task);
    }

    protected override async Promise OnLoadAsync()
    {
        if (IsSetUpFaulted || _word is null)
        {
            return;
        }

        await _audioMap!.Load(_taskWord);
        var address = _word.Sprite?.Address ?? string.Empty;
        Sprite? picture = null;
        try
        {
            picture = address.Length == 0 ? null : await _content!.LoadAssetAsync<Sprite>(address, SceneObject.Scene).ToPromise();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            Log.Warning(e.Message);
        }

        if (picture is null)
        {
            SetUpFault(new InvalidOperationException($"PuzzleClassic: the picture \"{address}\" of the word \"{_taskWord}\" did not load."));
            return;
        }

        PuzzleRunner!.LayoutController!.SetPicture(picture);
    }

    protected override async Promise OnRunAsync()
    {
        // The task asks the child to open the gift, so it is said as the gift comes in.
        _taskSpeaker!.SayTask().Forget();
        ObjectAnimationRunner!.SceneObject.SetActive(true);
        await ObjectAnimationRunner.Run();
        PuzzleRunner!.SceneObject.SetActive(true);
        await PuzzleRunner.Run();
        await Timeline.Delay(EndGameTimeout);
    }

    private static T Required<T>(T? chapter)
        where T : class => chapter ?? throw new InvalidOperationException($"PuzzleClassic: the scene has no {typeof(T).Name}.");
}
