/*
 * Takes one loading overlay from show to removal: the constructor starts the show animation, and
 * Dispose starts the fade on the overlay's own scene object and returns without waiting.
 */
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>A loading overlay: shown at once when made; <see cref="Dispose"/> lets it fade out and destroy itself.</summary>
public sealed class DialogsLoading : IDialogsLoading
{
    private readonly DialogLoadingView _loadingView;

    public DialogsLoading(DialogLoadingView loadingView)
    {
        ArgumentNullException.ThrowIfNull(loadingView);
        _loadingView = loadingView;
        _loadingView.Animator.SetValue(true);
    }

    public void Dispose()
    {
        var view = _loadingView.SceneObject;
        // An overlay already destroyed or being destroyed has nothing left to fade.
        if (!EngineObject.IsAlive(view) || view.IsDestroying)
        {
            return;
        }

        view.Promise(HideAndDestroy);
    }

    private async Promise HideAndDestroy()
    {
        // Awaited so that the overlay is destroyed only after hiding.
        await _loadingView.Animator.HideAfterShowStarted();
        _loadingView.SceneObject.Destroy();
    }
}
