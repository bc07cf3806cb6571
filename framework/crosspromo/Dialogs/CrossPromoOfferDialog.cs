using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>
/// The offer carousel: it eases the shared model's index towards a target every frame, moves on by
/// itself every 5 s, follows swipes (half the screen's width is one page) and the previous and next
/// buttons, and closes with the play button (Ok) or the close button and a dismissal (Cancel), with
/// the app nearest to the index. The first answer counts.
/// </summary>
public sealed class CrossPromoOfferDialog : Behaviour, IDialogEntered<CrossPromoAppsPayload>, IDialogResult<CrossPromoOfferDialogResult>, ILateUpdate
{
    public const float AutoScrollSeconds = 5f;
    public const float EaseSpeed = 10f;
    public const float SwipeThreshold = 0.1f;

    private CrossPromoOfferModel _offerModel = new();
    private DialogAnswer<CrossPromoOfferDialogResult>? _answer;
    private PromiseCompletionSource? _endDragSource;
    private float _startDragIndex;
    private float _startDragX;
    private float _targetIndex;

    public DialogButton? CloseButton { get; set; }

    public DialogButton? PlayButton { get; set; }

    public DialogButton? PrevButton { get; set; }

    public DialogButton? NextButton { get; set; }

    public CrossPromoOfferDragListener? DragListener { get; set; }

    public CrossPromoOfferModel Model => _offerModel;

    public float TargetIndex => _targetIndex;

    [Inject]
    public void Inject(CrossPromoOfferModel offerModel) => _offerModel = offerModel;

    public void Entered(CrossPromoAppsPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        _targetIndex = payload.Index;
        _offerModel.Initialize(payload);
        RestartTimer();
    }

    public async Promise<CrossPromoOfferDialogResult> WaitResult() => await Answer.Promise;

    public void Cancel() => Complete(DialogResult.Cancel);

    /// <remarks>
    /// The ease lands on the target once within <see cref="CrossPromoOfferModel.Eps"/>: in float steps
    /// it would otherwise stall a hair short of it, and a page that has visibly arrived would still
    /// count as the one before.
    /// </remarks>
    public void OnLateUpdate()
    {
        var step = Math.Min(1f, Math.Max(0f, Host.Time.DeltaTime * EaseSpeed));
        var index = _offerModel.Index + ((_targetIndex - _offerModel.Index) * step);
        _offerModel.Index = MathF.Abs(_targetIndex - index) < CrossPromoOfferModel.Eps ? _targetIndex : index;
    }

    protected override void OnCreated()
    {
        _answer = new DialogAnswer<CrossPromoOfferDialogResult>();
        CloseButton?.Click += Cancel;
        PlayButton?.Click += OnPlay;
        PrevButton?.Click += OnPrev;
        NextButton?.Click += OnNext;
        if (DragListener is not null)
        {
            DragListener.BeginDrag += OnBeginDrag;
            DragListener.Drag += OnDrag;
            DragListener.EndDrag += OnEndDrag;
        }
    }

    protected override void OnDestroyed()
    {
        CloseButton?.Click -= Cancel;
        PlayButton?.Click -= OnPlay;
        PrevButton?.Click -= OnPrev;
        NextButton?.Click -= OnNext;
        if (DragListener is not null)
        {
            DragListener.BeginDrag -= OnBeginDrag;
            DragListener.Drag -= OnDrag;
            DragListener.EndDrag -= OnEndDrag;
        }
    }

    private DialogAnswer<CrossPromoOfferDialogResult> Answer => _answer ??= new DialogAnswer<CrossPromoOfferDialogResult>();

    private float ScreenWidth => Math.Max(1f, Screen.Of(Host).Width);

    private void RestartTimer() => SceneObject.Promise(AutoScroll, PromiseMode.Single);

    private async Promise AutoScroll()
    {
        await Timeline.Delay(AutoScrollSeconds);
        _targetIndex += 1f;
        RestartTimer();
    }

    private void OnPrev()
    {
        _targetIndex -= 1f;
        RestartTimer();
    }

    private void OnNext()
    {
        _targetIndex += 1f;
        RestartTimer();
    }

    private void OnBeginDrag(PointerEventData eventData)
    {
        SceneObject.CancelPromise(AutoScroll);
        _endDragSource = new PromiseCompletionSource();
        _startDragIndex = _offerModel.Index;
        _startDragX = eventData.Position.X;
    }

    private void OnDrag(PointerEventData eventData) =>
        _targetIndex = _startDragIndex - ((eventData.Position.X - _startDragX) * 2f / ScreenWidth);

    private void OnEndDrag(PointerEventData eventData)
    {
        RestartTimer();
        var moved = (eventData.Position.X - _startDragX) * 2f / ScreenWidth;
        var target = moved > SwipeThreshold ? _startDragIndex - 1f : moved < -SwipeThreshold ? _startDragIndex + 1f : _startDragIndex;
        _targetIndex = MathF.Round(target, MidpointRounding.ToEven);
        var source = _endDragSource;
        _endDragSource = null;
        source?.SetResult();
    }

    private void OnPlay() => Complete(DialogResult.Ok);

    private void Complete(DialogResult result)
    {
        if (Answer.IsGiven)
        {
            return;
        }

        var index = _offerModel.GetRoundIndex();
        var apps = _offerModel.Apps;
        Answer.Give(new CrossPromoOfferDialogResult(result, index < apps.Length ? apps[index] : string.Empty, index));
    }
}
