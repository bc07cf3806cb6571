/*
 * Turns one choice of tablecloth into the result of a promise, then lays the cloth when asked.
 * WaitForTablecloth arms the table with a new completion source and listens to the drop place. A
 * drop reaches Choose through OnElementInserted, a tap through SetTablecloth, and the first one
 * that carries data completes the wait and closes the table to more. PlayTableclothShow is a
 * separate step, for which the caller supplies the picture's address.
 */
using System.Numerics;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The party table: takes the tablecloth the child drops on it or taps, once, and lays it.</summary>
public sealed class BirthdayCelebrateTable : Behaviour
{
    private AudioFxService? _audioFxService;
    private ITaskSpeaker? _taskSpeaker;
    /// <summary>
    /// Set only while a choice is awaited; null makes both the drop and the tap path do nothing.
    /// </summary>
    private PromiseCompletionSource<BirthdayCelebrateTableclothData>? _completionSource;

    public BirthdayDragInsertingPlace? Place { get; set; }

    /// <summary>What the laying of the cloth swells.</summary>
    public Transform? LayView { get; set; }

    public SpriteRenderer[] TableclothRenderers { get; set; } = [];

    public BirthdaySpriteBank? Pictures { get; set; }

    [Inject]
    public void Construct(AudioFxService audioFxService, ITaskSpeaker taskSpeaker)
    {
        _audioFxService = audioFxService;
        _taskSpeaker = taskSpeaker;
    }

    public async Promise<BirthdayCelebrateTableclothData> WaitForTablecloth()
    {
        var place = Place ?? throw new InvalidOperationException("The table has no drop place.");
        // Removing the handler first keeps it attached once when the method is called again before
        // a choice was made, so one drop is not handled twice.
        place.ElementInserted -= OnElementInserted;
        place.ElementInserted += OnElementInserted;
        _completionSource = new PromiseCompletionSource<BirthdayCelebrateTableclothData>();
        return await _completionSource.promise;
    }

    /// <summary>A tap chose the cloth; it is not shrunk, and leaves with the others.</summary>
    public void SetTablecloth(BirthdayCelebrateTableclothDrag drag)
    {
        ArgumentNullException.ThrowIfNull(drag);
        Choose(drag);
    }

    public void OnElementInserted(BirthdayDragInsertingElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var drag = element.GetComponent<BirthdayCelebrateTableclothDrag>();
        if (drag is null || _completionSource is null)
        {
            return;
        }

        // Started without being awaited, so the choice is completed while the cloth is still
        // playing its placing motion.
        SceneObject.Promise(drag.PlayPlacing, PromiseMode.Single);
        Choose(drag);
    }

    public async Promise PlayTableclothShow(string sprite)
    {
        foreach (var renderer in TableclothRenderers)
        {
            BirthdayCelebrateSprites.Show(renderer, Pictures, sprite);
            renderer.Enabled = true;
        }

        if (LayView is not null)
        {
            await LayView.DoPunchScale(new Vector3(0.06f, 0.1f, 0f), 0.6f, 3).SetLink(SceneObject).ToPromise();
        }
    }

    private void Choose(BirthdayCelebrateTableclothDrag drag)
    {
        if (_completionSource is not { } completion || drag.Data is not { } data)
        {
            return;
        }

        // A pending source implies that WaitForTablecloth found a Place. The handler and the
        // source are dropped before SetResult, so code resumed by the result finds the table
        // already disarmed and a second drop or tap cannot complete the same promise.
        Place!.ElementInserted -= OnElementInserted;
        _completionSource = null;
        completion.SetResult(data);
        Place.SetEnabled(false);
        _audioFxService?.PlaySuccess();
        _ = _taskSpeaker?.SayMinigamePraise(true);
    }
}
