/*
 * Runs a cloud round's opening, hints and ending by starting timelines, tweens and sounds and
 * waiting fixed times beside them. Construct must precede Init, which picks the ending, dresses
 * the scene by run index and binds the character to the timelines. AnimateAppear then binds the
 * letters and starts the opening, and AnimateEnd plays the ending Init chose. The sound and hint
 * routines take no arguments, so they read their input from fields set just before they start.
 */
using EduTumbli.EduGames.Core;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The clouds' look: the letters drift in on their clouds, one move sound each; a round ends with
/// the rainbow, the last one with the character going to bed under the night sky.
/// </summary>
public sealed class CloudAnimationController : DragSymbolAnimationController
{
    private DragSymbolCloudSettings? _settings;
    private DragSymbolSoundsService? _soundsService;
    private ContentLoader? _contentLoader;
    private List<InsertingElement> _waiting = [];
    private int _startSounds;

    public CharacterAnimationController? Character { get; set; }

    public PlayableDirector? StartTimeline { get; set; }

    public PlayableDirector? EndTimeline1 { get; set; }

    public PlayableDirector? EndTimeline2 { get; set; }

    public SpriteRenderer? Rainbow { get; set; }

    public SpriteRenderer? Bed { get; set; }

    public SpriteRenderer? Blanket { get; set; }

    public PunchLoop Punches { get; set; } = new(0.3f, 0.5f, 0.3f, 3);

    public float StartTimeout { get; set; } = 1f;

    /// <summary>
    /// Both endings wait this long before the places shrink. The second wait then fills out the
    /// timeline: 1.5 + 3 = 4.5 seconds for the rainbow, 1.5 + 4.5 = 6 for the sleep, the fixed
    /// durations in CloudTimelines. Change them together.
    /// </summary>
    public float SleepEndingTimeout1 { get; set; } = 1.5f;

    public float SleepEndingTimeout2 { get; set; } = 3f;

    public float SleepEndingTimeout3 { get; set; } = 4.5f;

    public float StartSoundDelay { get; set; } = 0.6f;

    public float StartSoundInterval { get; set; } = 0.5f;

    /// <summary>
    /// The ending timelines' character track is created under this name when the scene is built, so
    /// a later change would leave the binding without its track.
    /// </summary>
    public string AnimatorBaseName { get; set; } = "Character";

    public string AnimatorCharacterName { get; set; } = "CharacterInside";

    public CloudEndingEnum EndingType { get; private set; }

    [Inject]
    public void Construct(DragSymbolCloudSettings settings, DragSymbolSoundsService soundsService, ContentLoader contentLoader)
    {
        _settings = settings;
        _soundsService = soundsService;
        _contentLoader = contentLoader;
    }

    public override void Init(EduGameArgs args)
    {
        // With five tasks, only index 4 gives Final, since 4 + 1 = 5.
        EndingType = args.TasksCount == args.TaskIndex + 1 ? CloudEndingEnum.Final : CloudEndingEnum.Simple;
        Character?.SetCharacter(args.GameRunIndex);
        if (_settings is { } settings)
        {
            Show(Rainbow, settings.RainbowSprites, args.GameRunIndex);
            Show(Bed, settings.BedSprites, args.GameRunIndex);
            Show(Blanket, settings.BlanketSprites, args.GameRunIndex);
        }

        // Comes after SetCharacter because the bindings read the animator of the character in
        // place at that moment.
        foreach (var director in new[] { StartTimeline, EndTimeline1, EndTimeline2 })
        {
            SetTimelineProperties(director);
        }
    }

    public override async Promise AnimateAppear(List<InsertingElement> elements)
    {
        if (StartTimeline is { PlayableAsset: { } asset } start)
        {
            var outputs = asset.Outputs.ToList();
            // Pairs tracks and letters by position, stopping at the shorter list: three letters
            // take the first three of the five cloud tracks, and a sixth letter would get none.
            for (var i = 0; i < elements.Count && i < outputs.Count; i++)
            {
                start.SetGenericBinding(outputs[i].SourceObject, elements[i].SceneObject.GetComponent<Animator>());
            }

            start.Play();
        }

        _startSounds = elements.Count;
        // Not awaited: with the default times three letters sound at 0.6, 1.1 and 1.6 seconds,
        // while this method finishes waiting at 1.
        SceneObject.Promise(PlayStartSounds, PromiseMode.Single);
        await Timeline.Delay(StartTimeout);
    }

    public override async Promise AnimateEnd(List<InsertingPlace> places)
    {
        await Punches.PunchPlaces(places);
        if (EndingType == CloudEndingEnum.Final)
        {
            // Stops the body's simulation before the timeline starts walking the character to bed.
            Character?.Disable();
            EndTimeline2?.Play();
            await Timeline.Delay(SleepEndingTimeout1);
            ScaleOut(places);
            await Timeline.Delay(SleepEndingTimeout3);
        }
        else
        {
            EndTimeline1?.Play();
            await Timeline.Delay(SleepEndingTimeout1);
            ScaleOut(places);
            await Timeline.Delay(SleepEndingTimeout2);
        }
    }

    public override void ShowWaiting(List<InsertingElement> elements)
    {
        _waiting = elements;
        SceneObject.Promise(PunchClouds, PromiseMode.Single);
    }

    public override void RightReaction() => Character?.RightReaction();

    public override void WrongReaction() => Character?.WrongReaction();

    private Promise PunchClouds() => Punches.PunchElements(_waiting, beforePunch: () => _soundsService?.PlayItemHint());

    private async Promise PlayStartSounds()
    {
        await Timeline.Delay(StartSoundDelay);
        for (var i = 0; i < _startSounds; i++)
        {
            _soundsService?.PlayItemMove();
            await Timeline.Delay(StartSoundInterval);
        }
    }

    private void ScaleOut(List<InsertingPlace> places)
    {
        foreach (var place in places)
        {
            // The tween is left running, and the caller's next wait covers it.
            _ = place.Transform.DoScale(0f, Punches.Time);
        }
    }

    /// <summary>The timelines move the character's holder ("Character") and play the character's body ("CharacterInside").</summary>
    private void SetTimelineProperties(PlayableDirector? director)
    {
        if (director is null || Character is null)
        {
            return;
        }

        director.SetGenericBinding(AnimatorBaseName, Character.SceneObject.GetComponent<Animator>());
        director.SetGenericBinding(AnimatorCharacterName, Character.Character?.Animator);
    }

    private void Show(SpriteRenderer? renderer, IReadOnlyList<string> sprites, int index)
    {
        if (renderer is not null && sprites.Count > 0)
        {
            // The double remainder keeps negative indexes in range: with two sprites, -1 gives -1,
            // then 1, then 1. The loader is set here because Init calls this only once Construct
            // has supplied the settings.
            PictureSwap.Show(renderer, sprites[((index % sprites.Count) + sprites.Count) % sprites.Count], _contentLoader!);
        }
    }
}
