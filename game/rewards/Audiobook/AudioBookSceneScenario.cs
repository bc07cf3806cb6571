using EduTumbli.EduGames.Core;
using EduTumbli.PlayerData.RewardData;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Injection;

namespace EduTumbli.AudioBook;

/// <summary>
/// The audio book's scenario: a player per chapter, earned chapters open (the first of them ready),
/// the others locked; every reading is loaded before the book opens; on the first visit the first
/// earned chapter starts by itself. A chapter that ends leads on to the next one that is earned and
/// not yet heard in this visit. The book never ends by itself: the child leaves it by the exit button.
/// </summary>
public sealed class AudioBookSceneScenario : AudiobookScenario
{
    private readonly List<AsyncOperationHandle<AudioClip>> _clipsLoaders = [];
    private AudiobookConfig? _config;
    private IRewardResolver? _rewardResolver;
    private AudiobookUnit? _book;

    public List<AudioPlayer> AudioPlayers { get; } = [];

    public AudioPlayer? CurrentPlayer { get; private set; }

    public AudiobookUnit? Book => _book;

    /// <summary>Whether the run has begun: every reading's load has ended, loaded or not.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The story's letter in the picture, and the letter of each book.</summary>
    public Tumbli.Engine.Text.TextRenderer? Hero { get; set; }

    public IReadOnlyDictionary<string, string> HeroLetters { get; set; } = new Dictionary<string, string>();

    [Inject]
    public void Construct(AudiobookConfig config, IRewardResolver rewardResolver) => (_config, _rewardResolver) = (config, rewardResolver);

    protected override void OnInit()
    {
        _book = _config?.Book(Args.AudioBookId);
        if (Hero is { } hero && HeroLetters.TryGetValue(Args.AudioBookId, out var letter))
        {
            hero.Text = letter;
        }
        if (_book is { } book && _rewardResolver is { } rewards)
        {
            for (var i = 0; i < book.Chapters.Count && i < AudioPlayers.Count; i++)
            {
                var chapter = book.Chapters[i];
                var owned = rewards.HasReward(chapter.Id);
                if (owned)
                {
                    rewards.ViewReward(chapter.Id);
                }

                var player = AudioPlayers[i];
                player.Init(chapter, chapter.Name);
                player.SetState(!owned ? AudioPlayerState.Closed : i == 0 ? AudioPlayerState.Active : AudioPlayerState.Opened);
            }

            // A player with no chapter of this book is not shown.
            for (var i = book.Chapters.Count; i < AudioPlayers.Count; i++)
            {
                AudioPlayers[i].SceneObject.SetActive(false);
            }
        }

        foreach (var player in AudioPlayers)
        {
            player.Complete += OnComplete;
            player.PlayButtonClick += OnPlayButtonClick;
        }
    }

    /// <summary>Loads every chapter's reading, earned or not; ends when none is pending, a reading that fails counting as missing.</summary>
    protected override async Promise OnLoadAsync()
    {
        if (_book is not { } book || ContentLoader.Of(Host) is not { } loader)
        {
            return;
        }

        for (var i = 0; i < book.Chapters.Count && i < AudioPlayers.Count; i++)
        {
            _clipsLoaders.Add(loader.LoadAssetAsync<AudioClip>(book.Chapters[i].ClipAddress, SceneObject.Scene));
        }

        for (var i = 0; i < _clipsLoaders.Count; i++)
        {
            var handle = _clipsLoaders[i];
            await handle.ToPromise();
            AudioPlayers[i].SetClip(handle.Result);
        }
    }

    protected override async Promise OnRunAsync()
    {
        IsRunning = true;
        if (Args.TutorialLaunch && AudioPlayers.FirstOrDefault(p => p.State != AudioPlayerState.Closed && p.SceneObject.ActiveSelf) is { } first)
        {
            OnPlayButtonClick(first);
            first.Play();
            if (_rewardResolver is { } rewards)
            {
                rewards.AudiobookTutorialCompleted = true;
            }
        }

        await new Promise();
    }

    protected override void OnPause() => CurrentPlayer?.SwitchPause(true);

    protected override void OnResume() => CurrentPlayer?.SwitchPause(false);

    private void OnPlayButtonClick(AudioPlayer player)
    {
        CurrentPlayer = player;
        foreach (var other in AudioPlayers)
        {
            if (other != player)
            {
                other.Stop();
            }
        }
    }

    private void OnComplete(AudioPlayer player)
    {
        CurrentPlayer = null;
        player.SetState(AudioPlayerState.Active);
        var index = AudioPlayers.IndexOf(player);
        if (index + 1 < AudioPlayers.Count && AudioPlayers[index + 1] is { State: AudioPlayerState.Opened } next && next.SceneObject.ActiveSelf)
        {
            next.SetState(AudioPlayerState.Active);
            next.Play();
            CurrentPlayer = next;
        }
    }
}
