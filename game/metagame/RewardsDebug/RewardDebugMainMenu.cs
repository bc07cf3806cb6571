/*
 * Attaches three tile buttons to click handlers for as long as the screen lives, and turns a click
 * into a promise started on this screen's object that pushes the matching list screen. The buttons
 * are assigned from outside and must be in place before OnEntering, the one point where handlers
 * are attached.
 */
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>The debug scene's first screen: one button for each reward catalogue, each opening its list.</summary>
public sealed class RewardDebugMainMenu : RewardDebugScreen
{
    private LayoutRectPointerEvents? _theatre;
    private LayoutRectPointerEvents? _audiobooks;
    private LayoutRectPointerEvents? _stickers;

    public LayoutRectPointerEvents? Theatre { get => _theatre; set => _theatre = value; }

    public LayoutRectPointerEvents? Audiobooks { get => _audiobooks; set => _audiobooks = value; }

    public LayoutRectPointerEvents? Stickers { get => _stickers; set => _stickers = value; }

    /// <summary>Entering happens once a screen; the buttons answer from then until the screen goes.</summary>
    protected override void OnEntering()
    {
        base.OnEntering();
        // A button still null here is skipped without an error, and its tile then opens nothing.
        _theatre?.Click += TheatreOnClick;
        _audiobooks?.Click += AudiobooksOnClick;
        _stickers?.Click += StickersOnClick;
    }

    protected override void OnDestroyed()
    {
        // The handlers come off before the base call, which takes this screen out of the layout
        // tree and rebuilds the controls.
        _theatre?.Click -= TheatreOnClick;
        _audiobooks?.Click -= AudiobooksOnClick;
        _stickers?.Click -= StickersOnClick;
        base.OnDestroyed();
    }

    private void TheatreOnClick(LayoutPointerEventArgs args) => SceneObject.Promise(OpenTheatre, PromiseMode.Single);

    private void AudiobooksOnClick(LayoutPointerEventArgs args) => SceneObject.Promise(OpenAudiobooks, PromiseMode.Single);

    private void StickersOnClick(LayoutPointerEventArgs args) => SceneObject.Promise(OpenStickers, PromiseMode.Single);

    private async Promise OpenTheatre() => await Navigation.PushScreenAsync<TheatreDebugMenu>(true);

    private async Promise OpenAudiobooks() => await Navigation.PushScreenAsync<AudiobooksDebugMenu>(true);

    private async Promise OpenStickers() => await Navigation.PushScreenAsync<StickersDebugMenu>(true);

    /// <summary>
    /// Read at the moment of a push, so a missing manager shows up as an exception on the first tap
    /// and not when the screen opens.
    /// </summary>
    private Galvor.Navigation.INavigationManager Navigation =>
        NavigationManager ?? throw new InvalidOperationException($"{nameof(RewardDebugMainMenu)} has no navigation manager.");
}
