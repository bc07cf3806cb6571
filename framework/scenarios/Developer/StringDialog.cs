using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Text;

namespace Galvor.Scenarios;

/// <summary>
/// The choice dialog of the developer path: a title, one toggle per name with the first one on, and a button that
/// confirms the toggle that is on (−1 when none is). A run removes its toggles at its end, so the next run of the same
/// dialog starts from none.
/// </summary>
public sealed class StringDialog : BaseStringDialog
{
    private readonly List<DialogToggle> _toggles = [];
    private PromiseCompletionSource<int>? _completion;
    private DialogButton? _complete;

    public TextRenderer? title { get; set; }

    /// <summary>The confirm button; set it before the dialog is created, when the dialog starts listening to it.</summary>
    public DialogButton? complete
    {
        get => _complete;
        set => _complete = value;
    }

    public BoolAnimator? visibleAnimator { get; set; }

    public DialogToggleFactory? toggleFactory { get; set; }

    public IReadOnlyList<DialogToggle> toggles => _toggles;

    public override async Promise<int> RunDialog(string title, IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var factory = toggleFactory ?? throw new InvalidOperationException($"The choice dialog '{Name}' has no toggle factory.");
        var animator = visibleAnimator ?? throw new InvalidOperationException($"The choice dialog '{Name}' has no animator.");
        if (this.title is not null)
        {
            this.title.Text = title;
        }

        var completion = _completion = new PromiseCompletionSource<int>();
        foreach (var name in names)
        {
            _toggles.Add(factory.Create(name));
        }

        if (_toggles.Count > 0)
        {
            _toggles[0].IsOn = true;
        }

        await animator.SetValueAsync(true);
        var index = await completion.promise;
        await animator.SetValueAsync(false);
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

    private void OnComplete()
    {
        if (_completion is not { } completion)
        {
            return;
        }

        _completion = null;
        completion.SetResult(_toggles.FindIndex(t => t.IsOn));
    }
}
