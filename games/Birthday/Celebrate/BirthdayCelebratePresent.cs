using EduTumbli.EduGames.Shared.Birthday;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// The present: shown after the cheers, opened by a number of taps (a hand shows them until it opens), and the
/// end of the party on one more tap or after a short wait. Its box and gift follow the saved index.
/// </summary>
public sealed class BirthdayCelebratePresent : Behaviour
{
    private BirthdayCelebrateGameConfig _gameConfig = new();
    private TapTutorialController? _tutorial;
    private BirthdaySoundsService? _soundsService;
    private BirthdaySave? _save;

    public BirthdayCelebrateGiftAnimator? Animator { get; set; }

    public SpriteRenderer? BoxBot { get; set; }

    public SpriteRenderer? BoxTop { get; set; }

    public SpriteRenderer? Gift { get; set; }

    public BirthdayCelebratePresentTap? Tap { get; set; }

    public BirthdaySpriteBank? Pictures { get; set; }

    /// <summary>The taps counted towards opening.</summary>
    public int Taps { get; private set; }

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig, TapTutorialController tutorial, BirthdaySoundsService soundsService, BirthdaySave save)
    {
        _gameConfig = gameConfig;
        _tutorial = tutorial;
        _soundsService = soundsService;
        _save = save;
    }

    public void Setup()
    {
        var k = _save?.Data.CelebrateIndex ?? 0;
        if (_gameConfig.GiftArgsVariants.Length > 0)
        {
            var box = _gameConfig.GiftArgsVariants[k % _gameConfig.GiftArgsVariants.Length];
            BirthdayCelebrateSprites.Show(BoxBot, Pictures, box.BotSprite);
            BirthdayCelebrateSprites.Show(BoxTop, Pictures, box.TopSprite);
        }

        if (_gameConfig.GiftVariants.Length > 0)
        {
            BirthdayCelebrateSprites.Show(Gift, Pictures, _gameConfig.GiftVariants[k % _gameConfig.GiftVariants.Length]);
        }

        Tap?.MakeUntouchable();
    }

    public void SetGiftVisible(bool value) => Gift?.SceneObject.SetActive(value);

    public async Promise Show()
    {
        _soundsService?.PlayMagic();
        SceneObject.SetActive(true);
        if (Animator is not null)
        {
            await Animator.Show();
        }
    }

    /// <summary>Waits for the taps that open the present; the hand shows the tap until the present opens.</summary>
    public async Promise WaitOpen()
    {
        var tap = Tap ?? throw new InvalidOperationException("The present has no tap area.");
        _tutorial?.SetEnabled(true);
        _tutorial?.Run(new TapTutorialHandArgs(Transform, false), false);
        for (var i = 0; i < _gameConfig.GiftTapsCount; i++)
        {
            await tap.WaitForTap();
            Taps++;
            Animator?.Tap(Taps, _gameConfig.GiftTapsCount);
        }

        _tutorial?.Stop();
        _tutorial?.SetEnabled(false);

        if (Animator is not null)
        {
            await Animator.Open();
        }
    }

    public async Promise WaitEnd() => await SceneObject.PromiseAny(WaitTimer, WaitEndTap);

    public async Promise WaitTimer() => await Timeline.Delay(_gameConfig.EndTimeout);

    public async Promise WaitEndTap() => await Tap!.WaitForTap();
}
