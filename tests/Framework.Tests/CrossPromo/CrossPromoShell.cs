/*
 * Answers the calls of both dialog services for tests without drawing a window. The parental gate
 * and messages return promises that are already complete, while the offer and apps windows stay
 * pending until the test calls OfferAnswer or CloseApps. Blackout and loading layers share one
 * open count, which goes up when a layer is shown and down when its handle is disposed. What is
 * shown passes through Add, which writes the plain journal and the timed one together, so their
 * lines match index for index.
 */
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Core.Asyncs;

namespace Galvor.Framework.Tests.CrossPromo;

/// <summary>
/// The dialogs the cross-promotion opens, recorded in one journal with the engine time of each line:
/// dimming layers and loading indicators (open and close), messages, the parental gate (answered as
/// set) and the two windows, whose answers the test gives through <see cref="OfferAnswer"/> and <see cref="CloseApps"/>.
/// </summary>
public sealed class CrossPromoShell(Func<float> clock) : IBootstrapDialogService, ICrossPromoDialogService
{
    /// <summary>
    /// Non-null only while the offer window is open, so it is both the pending answer and the state
    /// behind OfferOpen.
    /// </summary>
    private PromiseCompletionSource<CrossPromoOfferDialogResult>? _offer;
    private PromiseCompletionSource? _apps;

    public List<string> Journal { get; } = [];

    public List<(float Time, string Line)> Timed { get; } = [];

    public ParentalResult Gate { get; set; } = ParentalResult.Success;

    public CrossPromoAppsPayload? OfferPayload { get; private set; }

    public string[]? AppsShown { get; private set; }

    public int OpenLayers { get; private set; }

    public bool OfferOpen => _offer is not null;

    public bool AppsOpen => _apps is not null;

    /// <summary>
    /// Needs an open offer and an index inside its list. The app comes from the last payload shown,
    /// so index 1 of kids, zoo, farm answers with zoo.
    /// </summary>
    public void OfferAnswer(DialogResult result, int index)
    {
        var offer = _offer!;
        // Cleared before the result is set, so a continuation that runs inside SetResult sees the
        // window closed and can open a new offer without losing it here.
        _offer = null;
        offer.SetResult(new CrossPromoOfferDialogResult(result, OfferPayload!.Apps[index], index));
    }

    public void CloseApps()
    {
        var apps = _apps!;
        _apps = null;
        apps.SetResult();
    }

    public Promise<CrossPromoOfferDialogResult> ShowCrossPromoOfferDialog(CrossPromoAppsPayload payload)
    {
        OfferPayload = payload;
        Add($"offer {string.Join("|", payload.Apps)} @{payload.Index}");
        _offer = new PromiseCompletionSource<CrossPromoOfferDialogResult>();
        return _offer.promise;
    }

    public Promise ShowCrossPromoAppsDialog(string[] apps)
    {
        AppsShown = apps;
        Add($"apps {string.Join("|", apps)}");
        _apps = new PromiseCompletionSource();
        return _apps.promise;
    }

    public IDisposable ShowBlackout() => Layer("blackout");

    public IDisposable ShowLoading() => Layer("loading");

    public bool IsParentalUnlock(ParentalMode mode) => false;

    public Promise<ParentalUnLock> UnlockParentalDialog(ParentalMode mode)
    {
        Add($"gate {mode}");
        var source = new PromiseCompletionSource<ParentalUnLock>();
        // Gate is read at the moment of the call, so a test must set it before the action that
        // opens the gate.
        source.SetResult(new ParentalUnLock(Gate));
        return source.promise;
    }

    public Promise<ParentalResult> ShowParentalDialog() => throw new NotSupportedException();

    public Promise<FeedbackResult> ShowFeedbackDialog(FeedbackPayload payload) => throw new NotSupportedException();

    public Promise<DialogResult> ShowMessage(MessageDialogPayload payload)
    {
        Add($"message [{payload.Title}] [{payload.Message}] {payload.Buttons.Length}");
        var source = new PromiseCompletionSource<DialogResult>();
        source.SetResult(DialogResult.Ok);
        return source.promise;
    }

    private void Add(string line)
    {
        Journal.Add(line);
        Timed.Add((clock(), line));
    }

    private Closer Layer(string name)
    {
        OpenLayers++;
        Add(name + "+");
        return new Closer(() =>
        {
            OpenLayers--;
            Add(name + "-");
        });
    }

    private sealed class Closer(Action close) : IDisposable
    {
        /// <summary>
        /// Makes a second Dispose do nothing; otherwise OpenLayers would drop twice for one layer
        /// and the journal would show two closings.
        /// </summary>
        private bool _closed;

        public void Dispose()
        {
            if (!_closed)
            {
                _closed = true;
                close();
            }
        }
    }
}
