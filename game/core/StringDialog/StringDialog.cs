/*
 * Shows a list of names as switches and answers with the position of the one that is on when the
 * confirm button is clicked. RunDialog builds the switches, shows the dialog and waits on a
 * completion source that the click handler fulfils, then hides the dialog and removes the
 * switches. The switch list and the completion source are fields shared by the runs, so one run
 * must end before the next begins.
 */
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore;

/// <summary>
/// The developer's choice of one name among several (which scenario, which arguments): one switch
/// per name, the first on, and a confirm button that answers with the index of the chosen one.
/// </summary>
public sealed class StringDialog : BaseStringDialog
{
    private readonly List<DialogToggle> _toggles = [];
    private TextRenderer? _title;
    private LayoutRectPointerEvents? _complete;
    private BoolAnimator? _visibleAnimator;
    private DialogToggleFactory? _toggleFactory;
    private PromiseCompletionSource<int>? _completion;

    public TextRenderer? Title { get => _title; set => _title = value; }

    public LayoutRectPointerEvents? Complete { get => _complete; set => _complete = value; }

    public BoolAnimator? VisibleAnimator { get => _visibleAnimator; set => _visibleAnimator = value; }

    public DialogToggleFactory? ToggleFactory { get => _toggleFactory; set => _toggleFactory = value; }

    public IReadOnlyList<DialogToggle> Toggles => _toggles;

    public override async Promise<int> RunDialog(string title, IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var factory = _toggleFactory ?? throw new InvalidOperationException($"The string dialog on '{Name}' has no choice factory.");
        var animator = _visibleAnimator ?? throw new InvalidOperationException($"The string dialog on '{Name}' has no bool animator.");
        if (_title is not null)
        {
            _title.Text = title;
        }

        // Stored before the dialog is shown, so a click during the opening animation already has a
        // source to answer.
        var completion = new PromiseCompletionSource<int>();
        _completion = completion;
        // Switches are added in the order of the names, so a list position is also the name's
        // index: with three names and the second on, the answer is 1.
        foreach (var name in names)
        {
            _toggles.Add(factory.Instantiate(name));
        }

        if (_toggles.Count > 0)
        {
            _toggles[0].IsOn = true;
        }

        await animator.SetValueAsync(true);
        var index = await completion.promise;
        await animator.SetValueAsync(false);
        // The switches go only after the hiding animation has ended; clearing the list lets the
        // next run count from 0 again.
        foreach (var toggle in _toggles)
        {
            toggle.SceneObject.Destroy();
        }

        _toggles.Clear();
        return index;
    }

    protected override void OnCreated()
    {
        if (_complete is not null)
        {
            // Only the button assigned by this moment gets the handler.
            _complete.Click += OnComplete;
        }
    }

    protected override void OnDestroyed()
    {
        if (_complete is not null)
        {
            _complete.Click -= OnComplete;
        }
    }

    /// <summary>
    /// Gives -1 when no switch is on, as with an empty list of names; a click before the first run
    /// does nothing.
    /// </summary>
    private void OnComplete(LayoutPointerEventArgs args) => _completion?.SetResult(_toggles.FindIndex(t => t.IsOn));
}
