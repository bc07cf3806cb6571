using Galvor.Controls;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The curtains and the menu background, moved by the navigation's screen changes. The curtain
/// routines live on the curtains' object and each request cancels the last, so a closing cut off
/// by an opening leaves the background shown.
/// </summary>
public sealed class MainMenuDecorator
{
    private readonly List<string> _curtainScreens;
    private readonly List<string> _curtainTransitionScreen;
    private readonly BoolAnimator _curtains;
    private readonly Control _background;

    public MainMenuDecorator(BoolAnimator curtains, Control background, IEnumerable<string> curtainScreens, IEnumerable<string> curtainTransitionScreens)
    {
        ArgumentNullException.ThrowIfNull(curtains);
        ArgumentNullException.ThrowIfNull(background);
        _curtains = curtains;
        _background = background;
        _curtainScreens = [.. curtainScreens];
        _curtainTransitionScreen = [.. curtainTransitionScreens];
    }

    public void EnterScreen(string enterScreen, string currentScreen, bool animated) => ChangeScreen(enterScreen, currentScreen, animated);

    public void ExitScreen(string exitScreen, string currentScreen, bool animated) => ChangeScreen(exitScreen, currentScreen, animated);

    public void PlayCurtainsTransition(bool animated)
    {
        _curtains.SceneObject.CancelAllPromises();
        _curtains.SceneObject.Promise(CloseAndOpenCurtains, animated, PromiseMode.Single);
    }

    public void UpdateScreen(string currentScreen, bool animated) => SetCurtainsClosed(_curtainScreens.Contains(currentScreen), animated);

    public void SetCurtainsClosed(bool value, bool animated)
    {
        _curtains.SceneObject.CancelAllPromises();
        if (value)
        {
            _curtains.SceneObject.Promise(CloseCurtains, animated, PromiseMode.Single);
            return;
        }

        _background.Visible = true;
        _curtains.SetValue(false);
    }

    public async Promise CloseCurtains(bool animated)
    {
        PrepareCurtains();
        if (animated)
        {
            await _curtains.SetValueAsync(true);
        }
        else
        {
            _curtains.SetValueImmediately(true);
        }

        _background.Visible = false;
    }

    public async Promise CloseAndOpenCurtains(bool animated)
    {
        _background.Visible = true;
        if (animated)
        {
            PrepareCurtains();
            await _curtains.SetValueAsync(true);
            await _curtains.SetValueAsync(false);
        }
    }

    // The curtain's picture may keep only its way back to its pixels until first drawn: a worker gets them while the curtains start to move.
    private void PrepareCurtains() => SpriteRenderer.PreparePicturesAhead(_curtains);

    private void ChangeScreen(string changedScreen, string currentScreen, bool animated)
    {
        if (_curtainTransitionScreen.Contains(changedScreen))
        {
            PlayCurtainsTransition(animated);
        }
        else
        {
            UpdateScreen(currentScreen, animated);
        }
    }
}
