/*
 * Gives the exit menu tests a button, a popup and a menu that are driven by hand. Press raises the
 * click that the menu listens to, the menu opens the view, and Answer completes the promise the
 * view returned. TestExitMenu writes its hook calls to Hooks in the order they arrive.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Base;
using Galvor.Scenarios.ExitMenu;

namespace Galvor.Framework.Tests.Scenarios.ExitMenu;

public sealed class TestExitButton : BaseExitButton
{
    public override event Action? ExitMenuButtonClicked;

    public bool Shown { get; private set; }

    public override void SetVisibility(bool visible) => Shown = visible;

    public void Press() => ExitMenuButtonClicked?.Invoke();
}

/// <summary>A popup that waits for the test's answer; each opening is counted.</summary>
public sealed class TestExitView : BaseExitMenuView
{
    private PromiseCompletionSource<ExitMenuViewResult>? _answer;

    public int Openings { get; private set; }

    public bool Fails { get; set; }

    public override Promise<ExitMenuViewResult> ShowExitMenuPopup()
    {
        // Counted before the failure check, so an opening that throws is counted too.
        Openings++;
        if (Fails)
        {
            throw new InvalidOperationException("the popup broke");
        }

        // Each opening gets a new source, so Answer settles the latest popup.
        _answer = new PromiseCompletionSource<ExitMenuViewResult>();
        return _answer.promise;
    }

    /// <summary>
    /// Needs an earlier opening that did not throw; until then _answer is null and the call fails
    /// with a NullReferenceException.
    /// </summary>
    public void Answer(ExitMenuViewResult result) => _answer!.SetResult(result);
}

public sealed class TestExitMenu : BaseExitMenu
{
    public string Key { get; set; } = "MiniGameExitMenu";

    public List<string> Hooks { get; } = [];

    public override string Type => Key;

    protected override void OnSetVisible(bool value) => Hooks.Add($"visible {value}");

    protected override void OnExitButtonClick() => Hooks.Add("clicked");

    protected override void OnExitPopupShowed(ExitMenuViewResult result) => Hooks.Add($"answered {result}");
}
